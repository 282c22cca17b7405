/*
 * Answers small economy lookups from flat lists in which the position of an entry usually carries
 * meaning, such as a player level, a map row or a fortress level. LoadSideTables fills the lists
 * and runs as the last step of Load; until then they are empty. Lookups treat a bad index in
 * different ways: ElementAtOrDefault gives null or 0, NearestEntry falls back to the first or last
 * entry, and GetAlchemyData throws. Methods that depend on the player's progress read the fortress
 * level from the map at each call, so nothing here caches it.
 */
namespace Velmora.Game;

// The small tables: workers, player levels, room to build, battle costs and times, rentals, stamina, alchemy, decorations.
public sealed partial class FacilityItemManager
{
    public readonly List<FacilityWorkerItem> m_pWorkerList = [];
    public readonly List<int> m_pPlayerLevelList = [];
    public readonly List<int> m_pStageDataList = [];
    public readonly List<int> m_pMatchingCostList = [];
    public readonly List<int> m_pBattleTimeList = [];
    public readonly List<DecoEffectInfo> m_pDecoEffectList = [];
    public readonly List<RentalCostDataItem> m_pRentalCostList = [];
    public readonly List<StageBlockWidthItem> m_pStageBlockWidthList = [];
    public readonly List<AlchemyLabItem> m_pAlchemyLabList = [];
    public readonly List<int> m_pStaminaList = [];

    public int GetWorkerItemNum() => m_pWorkerList.Count;

    public FacilityWorkerItem? GetWorkerItem(int index) => m_pWorkerList.ElementAtOrDefault(index);

    /// <summary>
    /// The list position is the level, counted from 0; a level outside the table gives 0.
    /// </summary>
    public int GetPlayerExp(int iLevel) => m_pPlayerLevelList.ElementAtOrDefault(iLevel);

    /// <summary>A threshold still belongs to its own level; experience past the table stays at the last one.</summary>
    public int GetPlayerLevel(int iExp)
    {
        // Takes the first threshold that is not below the experience, so the table must ascend.
        // With thresholds 0, 10, 30, experience 10 gives level 1, 11 gives level 2, and 31 finds
        // nothing and falls back to level 2. An empty table gives 0.
        var iLevel = m_pPlayerLevelList.FindIndex(iThreshold => iThreshold >= iExp);
        return iLevel >= 0 ? iLevel : Math.Max(m_pPlayerLevelList.Count - 1, 0);
    }

    /// <summary>How many rows of the map these hero points open.</summary>
    public int GetStageLimit(int iHeroPoint) => m_pStageDataList.Count(iThreshold => iThreshold <= iHeroPoint);

    /// <summary>
    /// Returns the hero points at which the row opens, or 0 for a row outside the table, which a
    /// caller can't tell from a threshold of 0.
    /// </summary>
    public int GetStageLimitFromHeight(int iRow) => m_pStageDataList.ElementAtOrDefault(iRow);

    /// <summary>The hero points that open the next row; 0 when all are open.</summary>
    public int GetStagePoint(int iHeroPoint) => m_pStageDataList.Find(iThreshold => iThreshold > iHeroPoint);

    /// <summary>The row of the fortress level that first opens a width step, with the price of its obstacle.</summary>
    public StageBlockWidthItem? GetStageBlockWidthItem(int iStep) =>
        m_pStageBlockWidthList.Find(pRow => pRow.GetBlockNum() == iStep + 1);

    /// <summary>
    /// Steps count from 0, so a block number of 2 at the present fortress level allows steps 0 and
    /// 1 but not step 2. Without a fortress, or with a level that has no row, the answer is false,
    /// since comparing null with a number is false.
    /// </summary>
    public bool IsRemovalObstacle(int iStep) =>
        FortressLevel is { } iLevel && m_pStageBlockWidthList.ElementAtOrDefault(iLevel)?.GetBlockNum() > iStep;

    /// <summary>
    /// Levels beyond the table pay the price of its last entry.
    /// </summary>
    public int GetMatchingCost(int iFortressLevel) => NearestEntry(m_pMatchingCostList, iFortressLevel);

    /// <summary>
    /// With no fortress on the map the cost is that of level 0.
    /// </summary>
    public int GetMatchingCost() => GetMatchingCost(FortressLevel ?? 0);

    /// <summary>The length of a battle in frames.</summary>
    public int GetBattleTime(int iFortressLevel) => NearestEntry(m_pBattleTimeList, iFortressLevel);

    public int GetRentalCostDataNum() => m_pRentalCostList.Count;

    public RentalCostDataItem? GetRentalCostDataItem(int index) => m_pRentalCostList.ElementAtOrDefault(index);

    public int GetStaminaDataNum() => m_pStaminaList.Count;

    /// <summary>The crystal price of <paramref name="index"/> + 1 stamina points.</summary>
    public int GetStaminaData(int index) => NearestEntry(m_pStaminaList, index);

    public int GetAlchemyDataNum() => m_pAlchemyLabList.Count;

    /// <summary>
    /// Indexes directly, so the caller must keep the index below GetAlchemyDataNum; the other item
    /// getters here give null instead.
    /// </summary>
    public AlchemyLabItem GetAlchemyData(int index) => m_pAlchemyLabList[index];

    public DecoEffectInfo? GetDecoEffectInfo(FacilityType eType) => m_pDecoEffectList.Find(pInfo => pInfo.m_eDecoType == eType);

    /// <summary>
    /// Null when the map holds no fortress, so each user has to choose what that case means.
    /// </summary>
    private static int? FortressLevel => MapManager.GetFacilityData(FacilityType.Fortress)?.m_iLevel;

    /// <summary>
    /// With three entries, index 7 gives entry 2 and index -1 gives entry 0. The list must not be
    /// empty, because Math.Clamp throws when its upper bound of -1 lies below 0.
    /// </summary>
    private static int NearestEntry(List<int> pList, int index) => pList[Math.Clamp(index, 0, pList.Count - 1)];

    private void LoadSideTables(Func<string, string> read)
    {
        Refill(m_pWorkerList, TableText.Rows(read("WorkerItem")), FacilityWorkerItem.Read);
        Refill(m_pPlayerLevelList, TableText.Rows(read("PlayerLevelList")), pColumns => new TableLine(pColumns).Int());
        Refill(m_pStageDataList, TableText.Rows(read("StageDataList")), pColumns => new TableLine(pColumns).Int());
        // Index pairs each row with its position, and that position becomes the fortress level;
        // reordering the rows of this table therefore changes their meaning.
        Refill(m_pStageBlockWidthList, TableText.Rows(read("BlockWidthDataList")).Index(), ReadWidthRow);
        Refill(m_pMatchingCostList, TableText.Numbers(read("MatchingCostList")), iGold => iGold);
        // Seconds become frames here once, so readers of the list must not convert again. At a
        // rate of 30, an entry of 180 would be stored as 5400.
        Refill(m_pBattleTimeList, TableText.Numbers(read("BattleTimeList")), iSeconds => iSeconds * (int)FPS_VALUE.Value);
        Refill(m_pDecoEffectList, TableText.Rows(read("DecoDataList")), TableText.Read<DecoEffectInfo>);
        Refill(m_pRentalCostList, TableText.Rows(read("RentalDataList")), RentalCostDataItem.Read);
        Refill(m_pStaminaList, TableText.Numbers(read("StaminaDataList")), iCrystals => iCrystals);
        Refill(m_pAlchemyLabList, TableText.Rows(read("AlChemyLaboItem")), AlchemyLabItem.Read);
    }

    private static StageBlockWidthItem ReadWidthRow((int iFortressLevel, string[] pColumns) row)
    {
        var line = new TableLine(row.pColumns);
        // The step count stands before the price in the row, while Initialize takes it after the
        // price. It has to be read first, because each call on the line consumes the next column.
        var iSteps = line.Int();
        var pItem = new StageBlockWidthItem();
        pItem.Initialize(line.CostKind(), line.Int(), iSteps, row.iFortressLevel);
        return pItem;
    }
}
