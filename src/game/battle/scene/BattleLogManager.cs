namespace Velmora.Game;

/// <summary>The record of the current battle: its seed, and what the attacker did in which frame.</summary>
public static class BattleLogManager
{
    /// <summary>In place of an icon's index, marks the record that closes a log.</summary>
    public const int EndIndex = 0xffff;

    private static bool m_bInitialize;
    private static int m_iSeedValue;
    private static int[,]? m_pBattleBlockList;
    private static List<FacilitySaveItem>? m_pBattleFacilityList;
    private static List<BattleLogInfo> m_pBattleLogList = [];

    /// <summary>Starts the empty log of a live battle.</summary>
    public static void Initialize(int iSeed, int[,] mapData, List<FacilitySaveItem> facilityList)
    {
        (m_bInitialize, m_iSeedValue, m_pBattleLogList) = (true, iSeed, []);
        m_pBattleBlockList = (int[,])mapData.Clone();
        m_pBattleFacilityList = [.. facilityList];
    }

    /// <summary>Loads a recorded log; false, with nothing changed, when the text is none.</summary>
    public static bool Initialize(int iSeed, string? btlLog)
    {
        if (Json.TryRead<List<BattleLogInfo>>(btlLog) is not { } pRecords)
            return false;
        (m_bInitialize, m_iSeedValue, m_pBattleLogList) = (true, iSeed, pRecords);
        (m_pBattleBlockList, m_pBattleFacilityList) = (null, null);
        return true;
    }

    public static void Release() => (m_bInitialize, m_pBattleLogList) = (false, []);

    public static void AddFrame(int sFrame, int x, int y, int index, bool skill) =>
        m_pBattleLogList.Add(new() { sFrame = (short)sFrame, x = (short)x, y = (short)y, index = index, skill = skill });

    public static void AddEndFrame(int sFrame) => AddFrame(sFrame, -1, -1, EndIndex, false);

    /// <summary>All records of a frame, in the order written: a skill may share its frame with a drop.</summary>
    public static IEnumerable<BattleLogInfo> GetBattleLogs(int sFrame) =>
        m_pBattleLogList.TakeWhile(sInfo => sInfo.sFrame <= sFrame).Where(sInfo => sInfo.sFrame == sFrame);

    /// <summary>The first record of a frame.</summary>
    public static bool GetBattleLog(int sFrame, ref BattleLogInfo battleLogInfo)
    {
        battleLogInfo = GetBattleLogs(sFrame).FirstOrDefault();
        return GetBattleLogs(sFrame).Any();
    }

    /// <summary>The frame of the last record; 0 for an empty log, whose replay so ends at once.</summary>
    public static int GetEndTime() => m_pBattleLogList.LastOrDefault().sFrame;

    public static string GetBattleLogJsonString() => Json.Write(m_pBattleLogList);
    public static bool IsInitialize() => m_bInitialize;
    public static int GetSeedValue() => m_iSeedValue;
    public static int[,]? GetMapTable() => m_pBattleBlockList;
    public static List<FacilitySaveItem>? GetFacilityTable() => m_pBattleFacilityList;
}
