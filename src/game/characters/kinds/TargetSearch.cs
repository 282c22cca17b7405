namespace Velmora.Game;

/// <summary>How a walking unit picks a target at a distance. A replay depends on the order of the draws.</summary>
public static class TargetSearch
{
    private const float AimedReach = 15f;
    private const float RandomReach = 13.5f;
    private const int PickDraws = 4;

    private static readonly List<ModelBase> s_pCandidates = [];

    public static bool IsWall(ModelBase pObject) => pObject is FacilityBaseClass pFacility && pFacility.IsWallObject();

    /// <summary>The draw by which some kinds pass half of their chances to look around.</summary>
    public static bool IsAlert() => GlobalVariable.GetRandom(0, 10, "137-cup") > 4;

    /// <summary>Walls count only in the unit's row and up to <paramref name="iWallColumns"/> columns away.</summary>
    public static ModelBase? Farthest(CharaBaseClass pUnit, int iWallColumns = 0) => _Best(pUnit, iWallColumns, bFarthest: true);

    public static ModelBase? Nearest(CharaBaseClass pUnit) => _Best(pUnit, iWallColumns: 0, bFarthest: false);

    /// <summary>Any foe in range, or any facility in range that the unit's plan allows, walls aside.</summary>
    public static ModelBase? AnyInRange(CharaBaseClass pUnit) =>
        _Random(pUnit, FacilityTypeForCheck.All, bEverFarther: false, pZone: null);

    /// <summary>As <see cref="AnyInRange"/> among the kind of facility that the plan is after, and in a zone if given.</summary>
    public static ModelBase? AnyOfPlan(CharaBaseClass pUnit, SplashUnitClass? pZone = null) =>
        _Random(pUnit, pUnit.m_pCharaThinkBase.GetNowAiParamF(), bEverFarther: true, pZone);

    private static ModelBase? _Best(CharaBaseClass pUnit, int iWallColumns, bool bFarthest)
    {
        s_pCandidates.Clear();
        if (pUnit.m_pCharaThinkBase.IsTargetToCharacter())
            _CollectFoes(pUnit, AimedReach, pZone: null);
        else if (pUnit.m_pCharaThinkBase.IsTargetToFacility())
            _CollectAnyFacility(pUnit, iWallColumns);

        ModelBase? pBest = null;
        var fBest = bFarthest ? 0f : float.MaxValue;
        foreach (var pCandidate in s_pCandidates)
        {
            var fDistance = _DistanceSquared(pUnit, pCandidate);
            if (bFarthest ? fDistance > fBest : fDistance < fBest)
                (pBest, fBest) = (pCandidate, fDistance);
        }

        return pBest;
    }

    private static ModelBase? _Random(
        CharaBaseClass pUnit, FacilityTypeForCheck eGroup, bool bEverFarther, SplashUnitClass? pZone)
    {
        s_pCandidates.Clear();
        if (pUnit.m_pCharaThinkBase.IsTargetToCharacter())
            _CollectFoes(pUnit, RandomReach, pZone);
        else if (pUnit.m_pCharaThinkBase.IsTargetToFacility())
            _CollectWantedFacilities(pUnit, eGroup, bEverFarther, pZone);
        if (s_pCandidates.Count <= 1)
            return s_pCandidates.Count == 1 ? s_pCandidates[0] : null;

        // A wall is the last resort: it is taken only when every draw lands on one.
        for (var iDraw = 1; ; iDraw++)
        {
            var pPick = s_pCandidates[GlobalVariable.GetRandom(0, s_pCandidates.Count, "200-cup")];
            if (iDraw == PickDraws || !IsWall(pPick))
                return pPick;
        }
    }

    private static void _CollectFoes(CharaBaseClass pUnit, float fReach, SplashUnitClass? pZone)
    {
        foreach (var pOther in CharacterManager.Instance.Units)
        {
            if (pOther.m_eCharaMode != pUnit.m_eCharaMode && _IsLivingRival(pUnit, pOther) && !pOther.IsStaircase()
                && pUnit.m_pCharaThinkBase.IsTargetChara(pOther.GetCharaType()) && _Reaches(pUnit, pOther, fReach, pZone))
                s_pCandidates.Add(pOther);
        }
    }

    private static void _CollectAnyFacility(CharaBaseClass pUnit, int iWallColumns)
    {
        var sWallArea = HitArea.Around(pUnit.m_sBlockPos, iWallColumns, iWallColumns);
        foreach (var pFacility in MapManager.GetFacilities(FacilityTypeForCheck.Full))
        {
            if (_IsLivingRival(pUnit, pFacility) && _Reaches(pUnit, pFacility, AimedReach, pZone: null)
                && (!pFacility.IsWallObject() || sWallArea.Contains(pFacility.m_sBlockPos)))
                s_pCandidates.Add(pFacility);
        }
    }

    /// <summary>With <paramref name="bEverFarther"/> each facility kept must be farther than the last.</summary>
    private static void _CollectWantedFacilities(
        CharaBaseClass pUnit, FacilityTypeForCheck eGroup, bool bEverFarther, SplashUnitClass? pZone)
    {
        var fLast = 0f;
        foreach (var pFacility in MapManager.GetFacilities(eGroup))
        {
            if (!_IsLivingRival(pUnit, pFacility) || !pUnit.m_pCharaThinkBase.IsTargetFacility(pFacility.m_eFacilityType)
                || !_Reaches(pUnit, pFacility, RandomReach, pZone))
                continue;
            var fDistance = _DistanceSquared(pUnit, pFacility);
            if (bEverFarther && fDistance <= fLast)
                continue;
            fLast = fDistance;
            s_pCandidates.Add(pFacility);
        }
    }

    private static bool _IsLivingRival(CharaBaseClass pUnit, ModelBase pObject) =>
        pObject.m_iGroupMask != pUnit.m_iGroupMask && !pObject.IsDead();

    private static bool _Reaches(CharaBaseClass pUnit, ModelBase pObject, float fReach, SplashUnitClass? pZone)
    {
        if (pZone != null)
            return pZone.CheckHitPos(pObject, pObject);
        var fRange = fReach + pObject.m_vSize.X * 0.5f;
        return _DistanceSquared(pUnit, pObject) < fRange * fRange;
    }

    private static float _DistanceSquared(ModelBase pFrom, ModelBase pTo) =>
        Plane2D.DistanceSquared(pFrom.GetPosition(), pTo.GetPosition());
}
