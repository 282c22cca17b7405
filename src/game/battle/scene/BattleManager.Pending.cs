/*
 * Holds the state that the battle's steps share: m_eState is the phase, m_eResultState the step
 * within the result page, and m_eResultType the outcome that rewards and reports are worked out
 * from. The seed, the opponent's id and the earlier snapshots are kept here until a report is
 * written.
 */
namespace Velmora.Game;

// TODO: the battle's controller and its log.
public sealed partial class BattleManager : Component
{
    public State m_eState;
    public ResultState m_eResultState;
    public ResultMode m_eResultType;
    public bool m_bRematchFlag;
    public int m_iRandomSeedValue;
    public string? m_strEnemyPlayerID, m_strBeforePlayerData, m_strEnemyBeforePlayerData;
    public DateTime m_tBattleStartTime;
    public BattleResultManager m_pBattleResultUI = null!;
    public BattleInfomationMenuManager m_pInfomationUI = null!;
    public _battle_result_reflection_send_info? m_pResultEnemyDownload;

    public enum State { None, SendResultData, Result, Error }
    public enum ResultState { None, TutorialEndWait }

    /// <summary>
    /// Searches the scene at each call; the null-forgiving mark adds no check, so a failed search
    /// reaches the caller as null.
    /// </summary>
    public static BattleManager Instance => Scene.FindComponent<BattleManager>()!;

    public bool IsBattle() => m_eState == State.None;
    public bool IsResult() => m_eState == State.Result;
    public int GetBattleFrame() => 0;
    public PlatformType GetEnemyPlatformType() => default;
}

public static partial class BattleLogManager
{
    public static void AddFrame(int iFrame, int x, int y, int index, bool bSkill) { }
    public static string GetBattleLogJsonString() => "";
}
