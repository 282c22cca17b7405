namespace Velmora.Game;

/// <summary>
/// A unit's mind: it keeps the plan of actions and makes a new one when asked. Replays rely on the number, order and bounds of
/// its draws, even those that can have only one outcome.
/// </summary>
public sealed partial class CharaThinkBase(CharaBaseClass pUnit)
{
    private const int Second = (int)FPS_VALUE.Value;
    private const int RefillAttempts = 3;

    /// <summary>The plan; its first entry is the action under way.</summary>
    public readonly List<_ACTION_VALUE_> m_pActionList = [];

    public bool m_bWalkAroundMode;
    public FacilityBlockPos m_sWalkAroundPos;
    public bool m_bWorkerMode;

    /// <summary>A route back to the place of the stroll, or to a worker's facility, has been made.</summary>
    public bool m_bRePosition;

    /// <summary>Gives the unit its priorities, one for each rank.</summary>
    public void InitThinkStatus(TargetWish[] pWishes)
    {
        m_pWishes = pWishes;
        m_pActionList.Clear();
        m_bWalkAroundMode = false;
    }

    /// <summary>Plans anew. True when the plan leads somewhere, false when it is a mere stroll or the unit is off the map.</summary>
    public bool InitThinkStatus()
    {
        if (!CharaBaseClass.TryGetStandingCell(pUnit.GetPosition(), out var sCell))
            return false;
        sCell.y = Math.Max(sCell.y, 0);

        if (m_bWalkAroundMode)
        {
            _ThinkWalkAround(sCell);
            return false;
        }

        if (m_bWorkerMode)
        {
            _PlanWork(pUnit.GetAttackObj());
            return true;
        }

        if (_ChooseTarget(sCell) || _PlanDescent(sCell))
            return true;
        _CreateRandomWalk(sCell);
        return false;
    }

    public void InitWorkerMode(FacilityBaseClass? facilityBase)
    {
        _PlanWork(facilityBase);
        m_bWorkerMode = true;
    }

    public void CreateWalk(FacilityBlockPos pos) => _ReplacePlan(new _ACTION_VALUE_(CharaThinkState.Walk, pos));

    public _ACTION_VALUE_ GetAction()
    {
        for (var i = 0; i < RefillAttempts && m_pActionList.Count == 0; i++)
            InitThinkStatus();
        if (m_pActionList.Count == 0)
        {
            InitThinkStatus();
            _ReplacePlan(new _ACTION_VALUE_(CharaThinkState.Wait, default, Second));
        }

        return m_pActionList[0];
    }

    /// <summary>Drops the action under way; the last one stays until thinking replaces it.</summary>
    public void SetNextAction()
    {
        if (m_pActionList.Count > 1)
            m_pActionList.RemoveAt(0);
        else
            InitThinkStatus();
    }

    public _ACTION_VALUE_ GetNextAction()
    {
        SetNextAction();
        return GetAction();
    }

    public void DeleteAction() => m_pActionList.Clear();

    public bool IsEndAction(int x) => GetAction().m_sPos.x == x;

    public bool IsEndAction(FacilityBlockPos pos) => GetAction().m_sPos == pos;

    private void _ReplacePlan(_ACTION_VALUE_ sAction)
    {
        m_pActionList.Clear();
        m_pActionList.Add(sAction);
    }

    private void _PlanWork(ModelBase? pFacility)
    {
        m_pActionList.Clear();
        if (pFacility != null && _AppendRoute(pUnit.m_sBlockPos, pFacility.m_sBlockPos))
            m_bRePosition = true;
        else
            _CreateRandomWalk(pUnit.m_sBlockPos);
    }

    /// <summary>An attacker with nothing to do on its floor goes one down.</summary>
    private bool _PlanDescent(FacilityBlockPos sCell)
    {
        if (pUnit.m_eCharaMode != CharacterMode.Player || sCell.y <= 0)
            return false;
        m_pActionList.Clear();
        return new WalkLine(m_pActionList, pUnit.m_eSkyMode, bWallCheck: !pUnit.IsSkyMode()).GoDownOneFloor(sCell);
    }

    private bool _AppendRoute(FacilityBlockPos sFrom, FacilityBlockPos sTo) =>
        _StartLine(m_pActionList).Create(sFrom, sTo, bStairsPriority: true, bTargetWall: false);

    /// <summary>Workers, flyers and defenders pass through walls.</summary>
    private WalkLine _StartLine(List<_ACTION_VALUE_> pActions) => new(
        pActions, pUnit.m_eSkyMode,
        bWallCheck: !m_bWorkerMode && pUnit.m_eSkyMode != CharaGaitType.Fly && pUnit.m_eCharaMode != CharacterMode.Enemy);
}
