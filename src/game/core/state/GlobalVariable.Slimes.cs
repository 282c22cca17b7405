/*
 * Keeps two kinds of slime state for each colour: tuning in a static array, and the waiting slimes
 * with their last appearance in the player's record. Calls reach them through _GetSlimeTuning,
 * _GetSlimeList and _GetSlimeLastTime, which answer null for a colour they do not know. Reads then
 * fall back to a default and writes are dropped, so no caller has to check the colour first.
 */
namespace Velmora.Game;

// The slimes waiting in the fortress, and the server's tuning of each colour.
public static partial class GlobalVariable
{
    /// <summary>
    /// Has to stay above the array: static initialisers in one file run from top to bottom, and
    /// each new SlimeTuning copies this value. Below it, the intervals would start at zero.
    /// </summary>
    private static readonly TimeSpan s_tDefaultSlimeInterval = TimeSpan.FromHours(3);
    /// <summary>
    /// Indexed by the numeric value of SlimeType. A further colour needs an entry here as well as a
    /// branch in SetSlimeLastDate and in both switches.
    /// </summary>
    private static readonly SlimeTuning[] m_pSlimeTuning = [new(), new(), new()];

    public static int GetSlimeMaxNum(SlimeType eType) => _GetSlimeTuning(eType)?.m_iMax ?? 0;
    public static void SetSlimeMaxNum(SlimeType eType, int iNum) => _GetSlimeTuning(eType)?.m_iMax = iNum;

    public static float GetSlimeEmergenceCoefficient(SlimeType eType) => _GetSlimeTuning(eType)?.m_fEmergence ?? 0;

    public static void SetSlimeEmergenceCoefficient(SlimeType eType, float fValue) =>
        _GetSlimeTuning(eType)?.m_fEmergence = fValue;

    public static float GetSlimeGetCoefficient(SlimeType eType) => _GetSlimeTuning(eType)?.m_fGet ?? 0;
    public static void SetSlimeGetCoefficient(SlimeType eType, float fValue) => _GetSlimeTuning(eType)?.m_fGet = fValue;

    public static TimeSpan GetSlimeInterval(SlimeType eType) => _GetSlimeTuning(eType)?.m_tInterval ?? s_tDefaultSlimeInterval;

    public static void SetSlimeInterval(SlimeType eType, int iHours) =>
        _GetSlimeTuning(eType)?.m_tInterval = TimeSpan.FromHours(iHours);

    public static int GetSlimeNum(SlimeType eType) => _GetSlimeList(eType)?.Count ?? 0;
    /// <summary>
    /// Only the colour is guarded. The index must lie between 0 and GetSlimeNum - 1, or the list
    /// throws.
    /// </summary>
    public static SlimeRetentionInfo? GetSlimeInfo(SlimeType eType, int iIndex) => _GetSlimeList(eType)?[iIndex];
    public static void AddSlimeInfo(SlimeType eType, SlimeRetentionInfo pInfo) => _GetSlimeList(eType)?.Add(pInfo);
    public static void RemoveSlimeInfo(SlimeType eType, SlimeRetentionInfo pInfo) => _GetSlimeList(eType)?.Remove(pInfo);

    public static void SetSlimeLastDate(SlimeType eType, DateTime tTime)
    {
        var strTime = DateText.From(tTime);
        if (eType == SlimeType.Blue)
            m_pPlayerSaveData.sSlimeLastTime = strTime;
        else if (eType == SlimeType.Red)
            m_pPlayerSaveData.sRedSlimeLastTime = strTime;
        else if (eType == SlimeType.Gold)
            m_pPlayerSaveData.sGoldSlimeLastTime = strTime;
    }

    /// <summary>When a slime last appeared. A record that does not say counts as one interval ago from then on.</summary>
    public static DateTime GetSlimeLastDate(SlimeType eType)
    {
        // The made-up time is written into the record, so later calls count from the same moment.
        // With a three-hour interval, a first call at 12:00 stores 09:00.
        if (string.IsNullOrEmpty(_GetSlimeLastTime(eType)))
            SetSlimeLastDate(eType, GetNowTime() - GetSlimeInterval(eType));
        return DateText.TryParse(_GetSlimeLastTime(eType), out var tTime) ? tTime : default;
    }

    /// <summary>
    /// ElementAtOrDefault turns an index outside the array, even a negative one, into null.
    /// </summary>
    private static SlimeTuning? _GetSlimeTuning(SlimeType eType) => m_pSlimeTuning.ElementAtOrDefault((int)eType);

    private static string? _GetSlimeLastTime(SlimeType eType) => eType switch
    {
        SlimeType.Blue => m_pPlayerSaveData.sSlimeLastTime,
        SlimeType.Red => m_pPlayerSaveData.sRedSlimeLastTime,
        SlimeType.Gold => m_pPlayerSaveData.sGoldSlimeLastTime,
        _ => null,
    };

    private static List<SlimeRetentionInfo>? _GetSlimeList(SlimeType eType) => eType switch
    {
        SlimeType.Blue => m_pPlayerSaveData.pSlimeList,
        SlimeType.Red => m_pPlayerSaveData.pRedSlimeList,
        SlimeType.Gold => m_pPlayerSaveData.pGoldSlimeList,
        _ => null,
    };

    private sealed class SlimeTuning
    {
        public int m_iMax = 6;
        public float m_fEmergence;
        public float m_fGet = 5;
        public TimeSpan m_tInterval = s_tDefaultSlimeInterval;
    }
}
