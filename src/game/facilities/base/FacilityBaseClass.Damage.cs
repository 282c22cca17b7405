/*
 * Takes a facility from damage through collapse to recovery. _Break handles a collapse in play and
 * _LoadBroken one that is already there at load; both hide the body through _RemoveObject and may
 * put rubble in its place. In the edit scene _UpdateRecovery then waits for the time or a request
 * and brings the body back. The rubble in m_pBlockenModel doubles as the mark that recovery is
 * due, while m_bIsDeadInit marks the facility as out of the fight.
 */
namespace Velmora.Game;

// Taking damage, breaking, and coming back at home.
public partial class FacilityBaseClass
{
    private const int RecoverySeconds = 10;

    public Node? m_pBlockenModel;

    private bool m_bRecoveryFlag;
    private DateTime m_tRecoveryTime;

    /// <summary>
    /// Stairs also get rubble, but do not count as broken here.
    /// </summary>
    public bool IsBrokenMode() => m_pBlockenModel != null && !IsStaircaseObject();

    /// <summary>
    /// Stops at zero: 30 points hit for 50 leave 0, not -20. Obstacles and traps lose nothing.
    /// </summary>
    public override void AddDamage(int iVal, bool bDamageWait, ModelBase? pAttackPlayer, bool bSettlement)
    {
        if (!IsObstacleObject() && !IsTrapObject())
            SetHitPoint(Math.Max(GetHitPoint() - iVal, 0));
    }

    /// <summary>
    /// A request made while no rubble stands is dropped, not kept for a later collapse.
    /// </summary>
    public void pikOnRecoveryFacility() => m_bRecoveryFlag |= m_pBlockenModel != null;

    /// <summary>Takes the facility out of sight and out of the fight.</summary>
    public void RemoveObject() => _RemoveObject(bUpdateZones: true);

    private void _RemoveObject(bool bUpdateZones)
    {
        _ShowBody(false);
        m_pHpBarClass?.DispOff();
        if (bUpdateZones)
            MapManager.UpdateZocTable(m_sBlockPos.y, false);
        m_pZocModel?.Active = false;
        m_bIsDeadInit = true;
        RemoveCollision();
    }

    private void _ShowBody(bool bShow)
    {
        _ShowRenderers(bShow);
        SetCollider(bShow);
        m_pRootObj?.Active = bShow;
    }

    private void _Break()
    {
        // Without NPC map data the comparison is null == false, hence false, and the zone table is
        // left alone.
        _RemoveObject(bUpdateZones: GlobalVariable.m_pNpcMapData?.IsDisableZocLimit() == false);
        m_pEffMng.CreateEffect(EffectType.Break, GetPosition(), true);
        if (m_eFacilityType == FacilityType.Gimmick)
            return;
        _CreateBrokenModel();
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_COLLAPSE);
        // Stairs, walls and decorations stop here, with rubble and sound but without the map's
        // break handling.
        if (IsStaircaseObject() || IsWallObject() || IsDecoObject())
            return;
        MapManager.BreakFacility(m_sBlockPos.y, m_sBlockPos.x);
        _DeadInit();
    }

    private void _LoadBroken()
    {
        RemoveObject();
        if (!IsTrapObject() && !IsObstacleObject())
            _CreateBrokenModel();
        if (m_eSceneType != FactorySceneType.Edit)
            return;

        // One point for each frame of the wait, so that the gauge runs down as a clock.
        SetMaxHitPoint(RecoverySeconds * Clock.StepsPerSecond);
        m_tRecoveryTime = GlobalVariable.GetNowTime().AddSeconds(RecoverySeconds);
    }

    private void _CreateBrokenModel()
    {
        var eRubble = m_iBlockSize switch
        {
            2 => FacilityType.BlokenTow,
            3 => FacilityType.BlokenThree,
            _ => FacilityType.BlokenOne,
        };
        // Removes earlier rubble, so a repeated call cannot leave two models.
        m_pBlockenModel?.Destroy();
        m_pBlockenModel = MapManager._CreateFacility(0f, 0f, eRubble, 0, "blockenModel");
        // Attached to Node because _ShowBody has switched m_pRootObj off, which would hide the
        // rubble with it.
        m_pBlockenModel?.SetParent(Node);
    }

    private void _UpdateRecovery()
    {
        if (m_eSceneType != FactorySceneType.Edit || m_pBlockenModel == null)
            return;
        // Only moves the gauge; the clock or the request decides when the wait ends.
        m_iHitPoint.SubValue(1);
        if (!m_bRecoveryFlag && GlobalVariable.GetNowTime() < m_tRecoveryTime)
            return;

        m_pBlockenModel.Destroy();
        m_pBlockenModel = null;
        m_bIsDeadInit = m_bRecoveryFlag = false;
        // Replaces the maximum that _LoadBroken set for the countdown with the level's real one.
        SetMaxHitPoint(GetLevelItem().m_iHP);
        _ShowBody(true);
        _SetInitAnimation(true);
        MapEditorProc.Current?.UpdateFacility(this, bSendPlayerData: false, bRemakeRequest: false);
    }
}
