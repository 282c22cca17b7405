/*
 * Picks what a unit goes for and writes the route to it into m_pActionList. _ChooseTarget walks
 * through the ranks; for each, _TryRank has _CollectCandidates gather matching models and
 * _FindShortestRoute try a route to every one of them. The first rank with a route wins, even if a
 * lower rank has something nearer. The static lists carry candidates and routes between these
 * methods, so their content holds only within one choice, and two units must not choose at the
 * same time.
 */
namespace Velmora.Game;

// The choice of a target: rank by rank, the candidate with the shortest route.
public sealed partial class CharaThinkBase
{
    /// <summary>
    /// Also the upper limit for lengths: a route wins only if it is shorter than this.
    /// </summary>
    private const int NoRoute = 0xffff;
    /// <summary>
    /// Choices that end on the unit's own cell raise the count to 1, 2 and 3, and at 3 the next
    /// choice is refused. A route that leads elsewhere or a random walk sets it back to 0.
    /// </summary>
    private const int MaxSameCount = 2;

    // Shared by all units, so that thinking allocates nothing.
    private static readonly List<ModelBase> s_pCandidates = [];
    /// <summary>
    /// Not readonly, because _FindShortestRoute swaps the two lists.
    /// </summary>
    private static List<_ACTION_VALUE_> s_pTrialRoute = [];
    private static List<_ACTION_VALUE_> s_pBestRoute = [];

    public AI_Priority m_eAiPriority;

    /// <summary>How many times in a row the chosen route has ended where the unit stands.</summary>
    public int m_iSameCount;

    /// <summary>
    /// Indexed by rank, so it needs an entry for each of RankS to RankD before a target is chosen.
    /// </summary>
    private TargetWish[] m_pWishes = [];

    /// <summary>What the present target was chosen as. Before the first choice, that is any building.</summary>
    private TargetWish m_sNowWish;

    public bool IsTargetToCharacter() => m_sNowWish.Character != CharacterType.CHR_NONE;
    public bool IsTargetToFacility() => m_sNowWish.Facility != FacilityTypeForCheck.None;
    public CharacterType GetNowAiParamC() => m_sNowWish.Character;
    public FacilityTypeForCheck GetNowAiParamF() => m_sNowWish.Facility;
    public bool IsTargetChara(CharacterType eType) => m_sNowWish.Covers(eType);
    public bool IsTargetFacility(FacilityType eType) => m_sNowWish.Covers(eType);

    private bool _ChooseTarget(FacilityBlockPos sCell)
    {
        // A unit that keeps arriving without finding anything to hit gives up for once.
        if (m_iSameCount > MaxSameCount)
            return false;

        // Units with stairs priority search all floors in this pass and are then done; the others
        // look at their own floor first.
        for (var eRank = AI_Priority.RankS; eRank < AI_Priority.Max; eRank++)
        {
            if (_TryRank(eRank, sCell, bAllFloors: pUnit.m_bStairsPriority))
                return true;
        }

        // RankS is left out because _TryRank has already widened it to all floors if the own floor
        // held no candidate. Without stairs priority the order is thus S here, S everywhere, A to
        // D here, A to D everywhere.
        for (var eRank = AI_Priority.RankA; eRank < AI_Priority.Max && !pUnit.m_bStairsPriority; eRank++)
        {
            if (_TryRank(eRank, sCell, bAllFloors: true))
                return true;
        }

        return false;
    }

    private bool _TryRank(AI_Priority eRank, FacilityBlockPos sCell, bool bAllFloors)
    {
        var sWish = m_pWishes[(int)eRank];
        _CollectCandidates(sWish, sCell, bAllFloors);
        // The flag is set within the call so that the route search below also runs for all floors.
        if (eRank == AI_Priority.RankS && !bAllFloors && s_pCandidates.Count == 0)
            _CollectCandidates(sWish, sCell, bAllFloors = true);
        if (!_FindShortestRoute(sCell, bAllFloors))
            return false;

        (m_eAiPriority, m_sNowWish) = (eRank, sWish);
        m_pActionList.Clear();
        // Copied, not assigned, since the next unit to choose reuses the shared list.
        m_pActionList.AddRange(s_pBestRoute);
        // A found route must have at least one step. If its last step is the unit's own cell, the
        // unit is already in place.
        if (s_pBestRoute[^1].m_sPos != sCell)
        {
            m_iSameCount = 0;
        }
        else if (pUnit.m_bRecoveryType)
        {
            // A healer waits beside its patient without raising the count, so it never gives up
            // for staying put.
            _ReplacePlan(new _ACTION_VALUE_(CharaThinkState.Wait, default, Second * GlobalVariable.GetRandom(1, 3, "318")));
        }
        else
        {
            m_iSameCount++;
            pUnit.WalkCheckThink();
        }

        return true;
    }

    private void _CollectCandidates(TargetWish sWish, FacilityBlockPos sCell, bool bAllFloors)
    {
        s_pCandidates.Clear();
        // Walls don't cut this span, so a target behind a wall on the same floor still counts as
        // near.
        var sOwnSpan = FloorSpan.Around(sCell, bWallCheck: false, pUnit.IsSkyMode());
        // A wish names a building or a unit kind; if both were set, the building would win.
        if (sWish.Facility != FacilityTypeForCheck.None)
        {
            foreach (var pFacility in MapManager.GetFacilities(sWish.Facility))
            {
                if (pFacility.m_iGroupMask != pUnit.m_iGroupMask)
                    Consider(pFacility);
            }
        }
        else if (sWish.Character != CharacterType.CHR_NONE)
        {
            foreach (var pOther in pUnit.m_pCharaMng.GetCharaList(sWish.Character))
            {
                if (pOther != pUnit && _GoesFor(pOther))
                    Consider(pOther);
            }
        }

        void Consider(ModelBase pCandidate)
        {
            if (pCandidate.IsDead())
                return;
            // Serves as a marker: if CulcBlockPos leaves it unchanged, the model has no place on
            // the map and is passed over.
            var sAt = FacilityBlockPos.Unplaced;
            pCandidate.CulcBlockPos(ref sAt);
            if (sAt != FacilityBlockPos.Unplaced && (bAllFloors || (sAt.y == sCell.y && sOwnSpan.Contains(sAt.x))))
                s_pCandidates.Add(pCandidate);
        }
    }

    /// <summary>Healers follow their own side, though never each other; the fairy tends only those who walk.</summary>
    private bool _GoesFor(CharaBaseClass pOther)
    {
        var bAlly = pOther.m_iGroupMask == pUnit.m_iGroupMask;
        if (!pUnit.m_bRecoveryType)
            return !bAlly;
        return bAlly && !(pUnit.m_eCharaType == CharacterType.PC_FAIRY ? pOther.IsSkyMode() : pOther.m_bRecoveryType);
    }

    /// <summary>Of equally long routes, the one to the earlier candidate wins.</summary>
    private bool _FindShortestRoute(FacilityBlockPos sCell, bool bAllFloors)
    {
        var iBest = NoRoute;
        foreach (var pCandidate in s_pCandidates)
        {
            s_pTrialRoute.Clear();
            // Made anew for each candidate, because after a swap s_pTrialRoute is a different
            // list.
            var sLine = _StartLine(s_pTrialRoute);
            var bWall = pCandidate is FacilityBaseClass pFacility && pFacility.IsWallObject();
            // The swap keeps the winner without copying, and the beaten list becomes the next
            // trial list. With lengths 9, 7 and 7 the second candidate wins, as the third isn't
            // shorter.
            if (sLine.Create(sCell, pCandidate.m_sBlockPos, bAllFloors, bWall) && sLine.Length < iBest)
                (iBest, s_pBestRoute, s_pTrialRoute) = (sLine.Length, s_pTrialRoute, s_pBestRoute);
        }

        // Emptied so that the static list doesn't keep released models alive until the next
        // search.
        s_pCandidates.Clear();
        return iBest != NoRoute;
    }
}
