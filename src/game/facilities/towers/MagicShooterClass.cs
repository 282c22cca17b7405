namespace Velmora.Game;

/// <summary>The magic shooter opens when a unit comes near, and shoots at those that come nearer still.</summary>
public sealed class MagicShooterClass : TowerBaseClass
{
    private const int ClosedReach = 5;
    private const int OpenReach = 3;
    private const string OpenClip = "Open";
    private const string CloseClip = "Close";

    private bool m_bOpen;
    private int m_iFrame;

    public override void CreateAttackZoneZoc(ref int[,] zocOutTable)
    {
        for (var dy = -1; dy <= 1; dy++)
            _MarkRow(zocOutTable, dy, OpenReach - Math.Abs(dy));
    }

    protected override void _SetInitAnimation(bool bLoopAnime) => _RestartInitClip();

    protected override void _Process()
    {
        if (IsOutOfAction)
            return;
        _HandOverToWaitClip();
        UpdateAnimation();
        if (IsOnDuty)
            UpdateWatching();
    }

    protected override bool _IsInReach(CharaBaseClass pChara)
    {
        var (dx, dy) = _GetRecordedOffset(pChara);
        if (!pChara.IsOnGround() || Math.Abs(dy) > 1)
            return false;

        // The zone is round: its corners miss what flies high in the row above and what walks low in the row below.
        var iReach = (m_bOpen ? OpenReach : ClosedReach) - Math.Abs(dy);
        var bCornerMisses = (dy, pChara.GetSkyMode()) is (1, CharaGaitType.Fly) or (-1, CharaGaitType.Normal);
        return Math.Abs(dx) <= (bCornerMisses ? iReach - 1 : iReach);
    }

    private void UpdateAnimation()
    {
        if (m_pAnimation is { IsPlaying: false, Current.Name: var strEnded })
            m_pAnimation.Play(strEnded switch { OpenClip => AttackClip, CloseClip => WaitClip, _ => strEnded });
    }

    private void UpdateWatching()
    {
        m_iFrame++;
        if (!m_bOpen)
        {
            m_bOpen = _IsHitCharacter() != null;
            if (m_bOpen)
                m_pAnimation!.Play(OpenClip);
            return;
        }

        if (m_iFrame < m_iAttackIntervalTimer)
            return;
        m_iFrame = 0;
        if (_IsHitCharacter() is { } pTarget)
        {
            _Launch(EffectType.MagicShooter, Vector3.Zero, pTarget);
            m_pAttackCharak = pTarget;
            return;
        }

        // A unit in the wider zone of the closed shell would open it again at once.
        m_bOpen = false;
        if (_IsHitCharacter() != null)
            m_bOpen = true;
        else
            m_pAnimation!.Play(CloseClip);
    }
}
