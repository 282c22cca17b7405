namespace Velmora.Game;

// Single-player stage progress, and the achievement counters that a battle adds to.
public static partial class GlobalVariable
{
    private const int CountedNpcStages = 29;

    private static int[] m_sAchieveBackup = [];
    private static int[] m_sAchieveOpenBackup = [];

    public static int[] GetNpcTable() => m_pPlayerSaveData.sNpcTable;
    public static NpcReleaseStatus GetNpcTable(int iIndex) => (NpcReleaseStatus)GetNpcTable()[iIndex];
    public static void SetNpcTable(int iIndex, NpcReleaseStatus eStatus) => GetNpcTable()[iIndex] = (int)eStatus;

    /// <summary>Records a battle on a stage; a worse result than before changes nothing.</summary>
    public static void SetNpcTable(int iIndex, int iSuppression, bool bFortressBreak)
    {
        var eOld = GetNpcTable(iIndex);
        var eNew = (iSuppression, bFortressBreak) switch
        {
            ( >= 100, _) => NpcReleaseStatus.CompleteStage,
            ( >= 50, true) => NpcReleaseStatus.ReleaseStage2,
            ( < 50, false) => NpcReleaseStatus.NewStage,
            _ => NpcReleaseStatus.ReleaseStage,
        };
        // CompleteStage is the best state, although ReleaseStage2 has the higher number.
        if (eOld != NpcReleaseStatus.CompleteStage && (eNew == NpcReleaseStatus.CompleteStage || eNew > eOld))
            SetNpcTable(iIndex, eNew);
    }

    public static int GetRemainingCompleteNpcState() =>
        GetNpcTable().Take(CountedNpcStages).Count(iState => iState != (int)NpcReleaseStatus.CompleteStage);

    /// <summary>Keeps the player's own achievements aside, since a replay puts a snapshot in place of the record.</summary>
    public static void SaveAchieveBackup()
    {
        m_sAchieveBackup = ConvertToAchieve(m_pPlayerSaveData.sAchieve);
        m_sAchieveOpenBackup = ConvertToAchieve(m_pPlayerSaveData.sAchieveOpen);
    }

    public static int[] GetAchieveBackup() => m_sAchieveBackup;
    public static int[] GetAchieveOpenBackup() => m_sAchieveOpenBackup;

    public static void AddAchievBackupProgress(int iIndex, int iCount)
    {
        if (iIndex <= PlayerRecord.LastAchievement)
            m_sAchieveBackup[iIndex] += iCount;
    }
}
