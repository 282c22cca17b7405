/*
 * Runs a cycle of watching, turning and firing, one step per call of _Process. While m_iCharaIndex
 * is NoTarget, _UpdateWatching searches whenever the timer is due; a found unit starts a turn,
 * _UpdateTurn counts it out and sets m_bAimed, and _Fire ends the cycle and loads the attack
 * interval. Without a target the barrel sweeps, and m_eDirState, shared by sweep and turn, decides
 * how long the next turn takes.
 */
namespace Velmora.Game;

/// <summary>The cannon covers its own row, and has to turn its barrel to the target before it fires.</summary>
public sealed class CannonTowerClass : TowerBaseClass
{
    private const int Reach = 6;
    private const int NoTarget = -1;

    /// <summary>The frames of a quarter turn.</summary>
    private const int m_iTurnTime = 10;
    private const int HomeSweepInterval = 5 * m_iWaitkIntervalTimer;

    private const string CenterToRight = "CenterToRight";
    private const string RightToCenter = "RightToCenter";
    private const string CenterToLeft = "CenterToLeft";
    private const string LeftToCenter = "LeftToCenter";

    private Direction m_eDirState;
    private bool m_bAimed;

    /// <summary>The target's place in the list of all characters.</summary>
    private int m_iCharaIndex = NoTarget;
    private string m_sAnimName = "";
    private int m_iTurnFrame;

    /// <summary>The idle sweep has come back from the left, so it goes right next.</summary>
    private bool m_bWaitReturn;

    private enum Direction
    {
        Center,
        Right,
        Left,
    }

    public override void PlayAttackSE() => SoundManager.Instance.PlaySE(SE_LIST.EFFECT_CANNON);

    public override void CreateAttackZoneZoc(ref int[,] zocOutTable) => _MarkRow(zocOutTable, 0, Reach, bOwnColumn: false);

    // Where the sweep has left the barrel decides when the next shot comes, so its clips keep battle time.
    protected override void _InitBattleMode() => m_pAnimation!.Stepped = true;

    protected override void _Process()
    {
        // Comes before the return below, so the clip advances even while the tower is stopped or
        // dead.
        if (m_pAnimation!.Stepped)
            m_pAnimation.Step();
        if (IsOutOfAction)
            return;
        if (IsOnDuty && m_bAimed)
            _Fire();
        else if (IsOnDuty || m_eSceneType is FactorySceneType.Edit or FactorySceneType.Viewer)
            _UpdateWatching();
    }

    protected override bool _IsInReach(CharaBaseClass pChara) => _GetPresentOffset(pChara) is ( >= -Reach and <= Reach, 0);

    private void _UpdateWatching()
    {
        if (m_iCharaIndex != NoTarget)
        {
            _UpdateTurn();
            return;
        }

        if (!_IsTimerDue())
            return;
        var bAtHome = m_eSceneType == FactorySceneType.Edit;
        // In edit mode no search is made, so the barrel only sweeps.
        m_iCharaIndex = bAtHome ? NoTarget : _FindNearestIndex();
        if (m_iCharaIndex != NoTarget)
            _StartTurn(Units[m_iCharaIndex].GetPosition().X - GetPosition().X);
        else if (!m_pAnimation!.IsPlayingClip(m_sAnimName))
            _Sweep();
        m_iTurnFrame = 0;
        // At home this loads 5 * 30 = 150 frames. The timer does not count while a turn is under
        // way.
        m_iTimer = bAtHome ? HomeSweepInterval : m_iWaitkIntervalTimer;
    }

    private void _StartTurn(float fToTarget)
    {
        var eWanted = fToTarget > 0f ? Direction.Right : Direction.Left;
        // The barrel already points the right way, or the target is at the tower's own X, so no
        // turn is needed and the shot goes in the next step.
        if (fToTarget == 0f || m_eDirState == eWanted)
        {
            m_bAimed = true;
            return;
        }

        // From the opposite side the way leads through the center: for a target on the right, a
        // barrel at Left plays LeftToCenter here, and _UpdateTurn adds CenterToRight, 20 frames in
        // all.
        _ChengeAnime(m_eDirState switch
        {
            Direction.Left => LeftToCenter,
            Direction.Right => RightToCenter,
            _ => eWanted == Direction.Right ? CenterToRight : CenterToLeft,
        });
    }

    private void _UpdateTurn()
    {
        if (++m_iTurnFrame < m_iTurnTime)
            return;
        // The clip name tells which half of a turn has ended; only one that leaves the center
        // finishes it.
        if (m_sAnimName is CenterToRight or CenterToLeft)
        {
            m_eDirState = m_sAnimName == CenterToRight ? Direction.Right : Direction.Left;
            m_bAimed = true;
            return;
        }

        _ChengeAnime(m_sAnimName == RightToCenter ? CenterToLeft : CenterToRight);
        m_iTurnFrame = 0;
    }

    private void _Sweep()
    {
        var (strClip, eNext) = m_eDirState switch
        {
            Direction.Right => (RightToCenter, Direction.Center),
            Direction.Left => (LeftToCenter, Direction.Center),
            _ => m_bWaitReturn ? (CenterToRight, Direction.Right) : (CenterToLeft, Direction.Left),
        };
        // Must run before m_eDirState changes. The sweep goes center, left, center, right, center:
        // leaving Left sets the flag, leaving Center clears it, and leaving Right keeps it
        // cleared.
        if (m_eDirState != Direction.Right)
            m_bWaitReturn = m_eDirState == Direction.Left;
        m_eDirState = eNext;
        _ChengeAnime(strClip);
    }

    private void _Fire()
    {
        // The list may have shrunk while the barrel turned.
        if (m_iCharaIndex < Units.Count)
        {
            // A barrel still at Center, aimed at a target on the tower's own X, uses the same
            // muzzle as Left.
            var vMuzzle = Node.Child(m_eDirState == Direction.Right ? "fire_l" : "fire_r").Position;
            _Launch(EffectType.Cannonball, vMuzzle, Units[m_iCharaIndex]);
            _Flash(vMuzzle);
            PlayAttackSE();
        }

        // Done with or without a shot, so the next search waits for the attack interval either
        // way.
        m_bAimed = false;
        m_iCharaIndex = NoTarget;
        m_iTimer = m_iAttackIntervalTimer;
    }

    private void _ChengeAnime(string strClip)
    {
        // Asking for the clip already named does not restart it.
        if (m_sAnimName != strClip)
            m_pAnimation!.Play(m_sAnimName = strClip);
    }
}
