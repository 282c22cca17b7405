/*
 * Runs an event-map gimmick as a small state machine, advanced by one step per _Process call. From
 * idle (None or End) a start request leads to WaitTime, then to Magic once the wait has run out,
 * and from there to End or back to WaitTime for a loop. Requests arrive through m_bStart, set by
 * the battle's start or by another gimmick that has finished its spell. InitGimmick supplies the
 * data which drives all of this.
 */
namespace Velmora.Game;

/// <summary>An unseen part of an event map: it waits, casts a spell at its cell and then starts other gimmicks.</summary>
public sealed class GimmickClass : FacilityBaseClass
{
    private const int HitPoints = 99_999_999;

    private bool m_bStart;
    private State m_eState;
    private int m_iWaitTime = -1;
    private NpcGimmickFacilityData m_pGimmickData = new();

    public enum State
    {
        None,
        WaitTime,
        Magic,
        End,
    }

    /// <summary>The spell, while it is being cast.</summary>
    public MagicBaseClass? m_pMagicClass { get; private set; }

    /// <summary>Frames since the spell was cast.</summary>
    public int m_iFrameCount { get; private set; }

    public string GetTagName() => m_pGimmickData.GetID();

    /// <summary>
    /// None counts as ended too, so a gimmick that has not started does not hold back one that
    /// awaits it.
    /// </summary>
    public bool IsEnd() => m_eState is State.End or State.None;

    public override void InitGimmick(NpcGimmickFacilityData pData)
    {
        m_eState = State.None;
        m_pGimmickData = pData;
        if (pData.GetStartWaitTime() > 0)
            m_iWaitTime = pData.GetStartWaitTime();
    }

    public override void PikOnBattleStartMessage() => m_bStart |= m_pGimmickData.IsAutoStart();

    public void PikOnGimmickTrriger() => m_bStart = true;

    /// <summary>
    /// Clears the request first, so a trigger that arrives during the run is kept and starts
    /// another run after End.
    /// </summary>
    public void StartProc()
    {
        m_bStart = false;
        _Enter(State.WaitTime);
    }

    protected override void _Initialize()
    {
        m_pRootObj = Node;
        m_vSize = Vector3.One;
        InitHitPoint(HitPoints);
        _initFacilityBase();
        (m_bStart, m_eState) = (false, State.None);
    }

    protected override void _Process()
    {
        // Freezes the countdown as well as the spell check.
        if (m_bAllStop)
            return;
        switch (m_eState)
        {
            case State.WaitTime: _UpdateWait(); break;
            case State.Magic: _UpdateMagic(); break;
            default: _UpdateIdle(); break;
        }
    }

    /// <summary>
    /// Reloads the wait on every change of state, which is what gives a loop its full delay again.
    /// </summary>
    private void _Enter(State eState) =>
        (m_eState, m_iWaitTime, m_pMagicClass, m_iFrameCount) = (eState, m_pGimmickData.GetStartWaitTime(), null, 0);

    private void _UpdateIdle()
    {
        // An awaited ID that finds no gimmick yields null, not true, so the request stays pending.
        var strAwaited = m_pGimmickData.GetEndWaitID();
        if (m_bStart && (strAwaited == "" || MapManager.GetGimmickData(strAwaited)?.IsEnd() == true))
            StartProc();
    }

    private void _UpdateWait()
    {
        // A wait of 3 counts 2, 1, 0 and acts on the third call; a wait of 0 acts on the first.
        if (--m_iWaitTime > 0)
            return;
        var eMagic = m_pGimmickData.GetMagicType();
        // Without a spell the wait simply restarts, so End is not reached and no successor is
        // triggered.
        _Enter(eMagic == MagicType.None ? State.WaitTime : State.Magic);
        if (eMagic == MagicType.None)
            return;

        // Half a row below the floor, which in the bottom row would be under the ground.
        var vPos = MapManager.GetBlockPoint2WorldPos(m_sBlockPos.x, Math.Max(m_sBlockPos.y, 1));
        vPos.Y -= MapManager.m_fBlockHalfHeight;
        m_pMagicClass = MagicManager.Instance.CreateMagic(eMagic, vPos, m_pGimmickData.GetMagicLevel());
        m_pMagicClass.m_eCharaMode =
            eMagic is MagicType.Typhoon or MagicType.FreshFlash ? CharacterMode.Player : CharacterMode.Enemy;
        m_pMagicClass.InitAttack(null);
        m_iFrameCount = 0;
    }

    private void _UpdateMagic()
    {
        m_iFrameCount++;
        if (!m_pMagicClass!.m_bAllEnd)
            return;
        // Successors are only flagged here. One that also awaits this gimmick's ID stays idle
        // while this one loops, because IsEnd is then false.
        foreach (var strNext in m_pGimmickData.m_pNextID.Where(strId => strId != ""))
            MapManager.GetGimmickData(strNext)?.PikOnGimmickTrriger();
        _Enter(m_pGimmickData.IsLoop() ? State.WaitTime : State.End);
    }
}
