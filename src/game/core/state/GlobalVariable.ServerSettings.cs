/*
 * Keeps what the server announces for the run as static state that screens read through small
 * accessors. Events are checked against the game clock, so SetServerTime must come before
 * AddSpecialEventData and RenewSpecialEvent. The badge record is filled in place, while most other
 * values are simply replaced by their setters. Crystal price tables are empty until
 * SetConvRefParam stores them, and reading one earlier throws.
 */
namespace Velmora.Game;

// What the server tells the game at run time (events, notices, limits), and the flags that steer screens.
public static partial class GlobalVariable
{
    public const int ConvRefSlots = 3;

    /// <summary>The badge counters. One record for the whole run, so that everyone who holds it sees each update.</summary>
    public static readonly ServerNoticeValue m_pServerNoticeValue = new();

    public static RankingAnnounceItem? m_pRankingAnnounceItem;
    public static ServerDefenseInfo? m_pServerDefenseInfo;
    public static bool m_bForceNoticeFlag;
    public static string? m_strNoticeURL = GameSettings.NoticeUrl;
    public static bool m_bDispInfomation;
    public static SceneMode m_eLastSceneMode = SceneMode.Title;
    public static int m_iOrrinChanOpenDays = 7;
    public static int[] m_pAlchemyParam = [];
    public static bool m_bBoostMenuFlag = true;
    public static bool m_bActiveMonument;
    public static bool m_bNoteScreen;

    private static readonly List<SpecialEventItem> m_pSpecialEventList = [];
    /// <summary>
    /// Indexed by table type, 0 to 2; a slot is null until its table has been stored.
    /// </summary>
    private static ConvRefValue?[] m_pConvRefParam = new ConvRefValue?[ConvRefSlots];
    private static bool m_bPaymentServiceClosed;

    /// <summary>
    /// While set, GetPlayerRanking gives the GM rank whatever the hero value is.
    /// </summary>
    public static bool IsGM { get; set; }
    public static int MaxLevelBase { get; set; }
    public static bool IsFirstChangeServer { get; set; } = true;
    public static bool IsTestServer { get; set; }
    public static int DescountValue { get; set; }
    /// <summary>
    /// Null until assigned, so that an unset value can be told from false.
    /// </summary>
    public static bool? LoginVideo { get; set; }

    /// <summary>Set during a store purchase, when the idle screen must not restart the game.</summary>
    public static bool StopScreenIdelDetection { get; set; }

    /// <summary>"connected" or "disconnected" when the title's account screens were opened from the options, else "".</summary>
    public static string IsComeFromInsideGame { get; set; } = "";
    public static bool IsShowProfile { get; set; }

    public static int ChatLevelAllow { get; set; }
    public static int ChatCountReaded { get; set; }
    public static int LockChatHours_From_GM { get; set; }
    public static DateTime? ChatLockTime { get; set; }
    public static string? AdminChatMessage { get; set; }
    public static DateTime? AdminChatDate { get; set; }

    public static int MaxResultCrystal { get; set; }
    /// <summary>
    /// This limit and the two below start as null, so an unset one differs from 0; MaxResultCrystal
    /// starts at 0.
    /// </summary>
    public static int? MaxResultNum { get; set; }
    public static int? MinimumResultPercent { get; set; }
    public static int? MinimumResultCrystal { get; set; }

    /// <summary>
    /// These three properties and the public fields behind them are the same storage, so a write
    /// through either is seen by both.
    /// </summary>
    public static SceneMode LastSceneMode { get => m_eLastSceneMode; set => m_eLastSceneMode = value; }
    public static bool ForceNoticeFlag { get => m_bForceNoticeFlag; set => m_bForceNoticeFlag = value; }
    public static string? NoticeURL { get => m_strNoticeURL; set => m_strNoticeURL = value; }

    /// <summary>Events are offered once the tutorial has reached multiplayer, and never in the middle of a lesson.</summary>
    public static bool CheckSpecialEvent() =>
        !TutorialManager.Instance.m_bProcess
        && (Tutorial)m_pPlayerSaveData.GetTutorialIndex() is >= Tutorial.Multi and not Tutorial.Ending
        && m_pPlayerSaveData.GetTutorialIndex(TutorialIndex.Start) == 0;

    /// <summary>
    /// Needed before a list is loaded anew, since AddSpecialEventData does not look for duplicates
    /// and would keep the same event twice.
    /// </summary>
    public static void ResetSpecialEventData() => m_pSpecialEventList.Clear();
    public static int GetSpecialEventNum() => m_pSpecialEventList.Count;
    public static SpecialEventItem GetSpecialEvent(int iIndex) => m_pSpecialEventList[iIndex];

    /// <summary>
    /// The id alone is not the key: id and kind must both match, and null means that no such event
    /// is kept.
    /// </summary>
    public static SpecialEventItem? GetSpecialEventFromEventID(int iEventID, int iEventKind) =>
        m_pSpecialEventList.Find(pEvent => pEvent.m_iEventID == iEventID && pEvent.m_iEventKind == iEventKind);

    /// <summary>Keeps the event if it is running now.</summary>
    public static void AddSpecialEventData(SpecialEventItem pEvent)
    {
        // One reading of the clock serves both comparisons, and both ends count as running. An
        // event from 10:00 to 12:00 offered at 9:00 is not remembered for later; it must be passed
        // in again once it has begun.
        var tNow = GetNowTime();
        if (pEvent.m_tStartTime <= tNow && tNow <= pEvent.m_tEndTime)
            m_pSpecialEventList.Add(pEvent);
    }

    /// <summary>Drops the events that are over.</summary>
    public static void RenewSpecialEvent()
    {
        var tNow = GetNowTime();
        // An end equal to the present moment counts as over. Removal moves later events forward,
        // so an index for GetSpecialEvent taken before this call may then point to another event
        // or past the end.
        m_pSpecialEventList.RemoveAll(pEvent => pEvent.m_tStartTime <= tNow && pEvent.m_tEndTime <= tNow);
    }

    public static bool IsRankingAnnounce() => m_pRankingAnnounceItem != null;
    public static RankingAnnounceItem? GetRankingAnnounceItem() => m_pRankingAnnounceItem;
    public static void SetRankingAnnounceItem(RankingAnnounceItem? pItem) => m_pRankingAnnounceItem = pItem;

    public static ServerNoticeValue GetNoticeValue() => m_pServerNoticeValue;

    /// <summary>Takes over the counts of another record.</summary>
    public static void SetNoticeValue(ServerNoticeValue pValue)
    {
        // Both calls are needed, as the friend count has an overload of its own. The values are
        // copied because screens hold on to the one record; swapping the object would leave them
        // with old counts.
        m_pServerNoticeValue.SetValue(pValue.GetBattleValue(), pValue.GetPresentValue(), pValue.GetCaptureValue());
        m_pServerNoticeValue.SetValue(pValue.GetFriendValue());
    }

    public static bool GetDispInfomationFlag() => m_bDispInfomation;

    /// <summary>The notice page has been shown in this run.</summary>
    public static void SetDispInfomationFlag()
    {
        m_bDispInfomation = true;
        // Showing the page also settles a forced notice, so the request is cleared in the same
        // step.
        m_bForceNoticeFlag = false;
    }

    public static ServerDefenseInfo? GetDefenseInfo() => m_pServerDefenseInfo;
    public static void SetDefenseInfo(ServerDefenseInfo? pInfo) => m_pServerDefenseInfo = pInfo;
    /// <summary>
    /// False as well when there is no info or its list is null, because a comparison with null is
    /// false.
    /// </summary>
    public static bool IsDefenseInfo() => m_pServerDefenseInfo?.list?.Count > 0;

    public static int GetPushConfig(int iIndex) => m_pPlayerSaveData.sPushList[iIndex];
    /// <summary>
    /// Writes into the installed record and sends nothing; installing another record brings that
    /// record's settings.
    /// </summary>
    public static void SetPushConfig(int iIndex, int iValue) => m_pPlayerSaveData.sPushList[iIndex] = iValue;

    public static bool IsPaymentService() => !m_bPaymentServiceClosed;
    /// <summary>
    /// The argument says closed, not open: 0 keeps payment available and any other number shuts it.
    /// Until the first call the service counts as open.
    /// </summary>
    public static void SetPaymentService(int iClosed) => m_bPaymentServiceClosed = iClosed != 0;

    public static bool IsBoostMenu() => m_bBoostMenuFlag;
    public static bool IsActiveMonument() => m_bActiveMonument;
    public static bool IsServerNotConnect() => false;

    public static bool IsNoteScreen() => m_bNoteScreen;
    public static void SetNoteScreen(bool bShown) => m_bNoteScreen = bShown;

    public static int[] GetAlchemyParam() => m_pAlchemyParam;
    /// <summary>
    /// Keeps the caller's array itself, where SetConvRefParam stores copies, so a later change to
    /// that array shows in GetAlchemyParam.
    /// </summary>
    public static void SetAlchemyParam(int[] iParams) => m_pAlchemyParam = iParams;

    public static int GetOrrinChanOpenDays() => m_iOrrinChanOpenDays;
    public static void SetOrrinChanOpenDays(int iDays) => m_iOrrinChanOpenDays = iDays;

    /// <summary>Stores one of the tables that price a missing amount in crystals.</summary>
    public static void SetConvRefParam(int iType, int[] iValues, int[] iCrystalValues) =>
        m_pConvRefParam[iType] = new ConvRefValue { m_pValue = [.. iValues], m_pCrystalVal = [.. iCrystalValues] };

    /// <summary>
    /// Hands out the stored array, not a copy; writing to it would change the table for all later
    /// readers.
    /// </summary>
    public static int[] GetConvRefValue(int iType) => _GetConvRef(iType).m_pValue;
    public static int[] GetConvRefCrystalValue(int iType) => _GetConvRef(iType).m_pCrystalVal;

    /// <summary>
    /// A table that was never stored stops with a message naming its type, so no price is worked
    /// out from missing data. A type outside 0 to 2 already fails at the array access.
    /// </summary>
    private static ConvRefValue _GetConvRef(int iType) =>
        m_pConvRefParam[iType] ?? throw new InvalidOperationException($"Crystal price table {iType} is only set at login.");
}
