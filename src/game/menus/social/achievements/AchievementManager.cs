namespace Velmora.Game;

/// <summary>The achievement table, the thresholds, and the count behind the records badge.</summary>
public static class AchievementManager
{
    /// <summary>The steps of a group are consecutive ids that share one measure.</summary>
    public const int GroupSize = 3;

    private static readonly int[] m_iReleaseNumTable =
    [
        5, 10, 15, // ACH_MAINBASE_RANK_3
        5, 10, 15, // ACH_GOLDPOMP_RANK_2
        5, 10, 15, // ACH_MANAPOMP_RANK_2
        4, 11, 17, // ACH_HEROBASE_RANK_3
        2, 3, 4, // ACH_GOLDTANK_NUM_2
        2, 3, 4, // ACH_MANATANK_NUM_2
        1, 2, 3, // ACH_SNIPERTRANT_NUM_1
        5, 10, 15, // ACH_KNIGHT_LEVEL_3
        5, 10, 15, // ACH_GOLEM_LEVEL_3
        2, 3, 5, // ACH_FAIRY_LEVEL_2
        500_000, 1_000_000, 5_000_000, // ACH_MULTI_GET_GOLD_1
        500_000, 1_000_000, 5_000_000, // ACH_MULTI_GET_MANA_1
        100_000, 500_000, 1_000_000, // ACH_MULTI_GET_RESOURCE_1
        1500, 2000, 2500, // ACH_HEROPOINT_1
        2, 3, 5, // ACH_BREAKRUSH_COMBO_2
        10, 20, 30, // ACH_SINGLE_STAGE5_CLEAR
        10, 30, 50, // ACH_HERO_RENTAL_1
        100, 300, 500, // ACH_MULTI_BREAK_MAINBASE_1
        50, 200, 500, // ACH_MULTI_WIN_NUM_1
        50, 200, 500, // ACH_MULTI_PERFECT_WIN_NUM_1
        50, 100, 200, // ACH_RECOVERY_WIN_NUM_1
        50, 100, 200, // ACH_DEFENSE_WIN_NUM_1
        2, 5, 10, // ACH_FRIEND_NUM_1
    ];

    private static List<AchievementItem> m_pItemList = [];
    private static int m_iAchievedCount;
    public static int m_iNotReleaseCount;

    public static void Initialize()
    {
        m_pItemList = [];
        foreach (var fields in TableText.Rows(Assets.Text("data/AchievementData")))
        {
            var pItem = new AchievementItem();
            if (pItem.Initialize(fields))
                m_pItemList.Add(pItem);
        }
    }

    public static int GetAchievementNum() => m_pItemList.Count;

    public static AchievementItem GetAchievementItem(int id) => m_pItemList[id];

    public static int GetReleaseNum(int id) => m_iReleaseNumTable[id];

    /// <summary>The achievements that were complete at the last recount.</summary>
    public static int GetReleaseCount() => m_iAchievedCount;

    /// <summary>Those of them whose reward was still to be claimed.</summary>
    public static int IsNotReleaseCount() => m_iNotReleaseCount;

    public static bool IsComplete(PlayerRecord pRecord, int id) => pRecord.GetAchievementProgress(id) >= GetReleaseNum(id);

    public static void ProgressCheck()
    {
        var pPlayer = GlobalVariable.m_pPlayerSaveData;
        var pComplete = Enumerable.Range(0, (int)Achieve.Max).Where(id => IsComplete(pPlayer, id)).ToList();
        m_iAchievedCount = pComplete.Count;
        m_iNotReleaseCount = pComplete.Count(id => !pPlayer.GetAchievementOpenState(id));
    }

    /// <summary>Writes one measure into the player's progress for all steps of the group that begins with that id.</summary>
    public static void SetGroupProgress(Achieve eFirst, int iValue)
    {
        foreach (var id in Enumerable.Range((int)eFirst, GroupSize))
            GlobalVariable.m_pPlayerSaveData.SetAchievementProgress(id, iValue);
    }
}
