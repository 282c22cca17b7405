/*
 * Builds the panel's three lists by cloning the template row in each view. InitSpList keeps the
 * server's reply and makes a row and a banner per event; a chosen event leads to
 * _RequestStageList, and _ShowStageList turns that answer into stage rows. Rows and banners are
 * added in step, so an index found among the event rows also picks the banner. A chosen event also
 * halts the banner rotation.
 */
namespace Velmora.Game;

// The banners, the list of events and the list of an event's stages.
public sealed partial class SpecialMapManager
{
    private const string UnreadableStageList = "0525";
    private const int BannerFrames = 150;
    private const int StageRowsInView = 5;

    private readonly List<SpecialMapListItem> m_pEventItemList = [];
    private readonly List<BannerItem> m_pBannerItemList = [];
    private readonly List<SpeciaMapItem> m_pMapItemList = [];
    private ResultEventListData? m_pEventListData;
    private ServerRequest<ResultSpecialMapList>? m_pListRequest;
    private int m_iBannerIndex;
    private int m_iBannerDispTime;

    private Node m_pEventList => Node.Child("EventList");
    private Node m_pStageList => Node.Child("List");
    private Node m_pBannerView => Node.Child("BannerView");
    private SpecialMapListItem? OrrinEvent => m_pEventItemList.Find(pRow => pRow.GetEventID() == EventListData.OrrinEventID);

    /// <returns>False when the reply has no list.</returns>
    public bool InitSpList(ResultEventListData pReply)
    {
        m_pEventListData = pReply;
        return _InitSpList();
    }

    /// <summary>
    /// With no banners this is true, as All holds for an empty list.
    /// </summary>
    public bool IsBannerLoad() => m_pBannerItemList.All(pBanner => pBanner.IsInitialize());
    public bool IsOrrinEvent() => OrrinEvent != null;
    /// <summary>
    /// Without the event the answer is 0, so ask IsOrrinEvent first where 0 must not pass for an
    /// id.
    /// </summary>
    public int GetOrrinEventID() => OrrinEvent?.GetEventID() ?? 0;
    public int GetOrrinEventKind() => OrrinEvent?.GetEventKind() ?? 0;

    private static void _DestroyAll<T>(List<T> pRows) where T : Component
    {
        pRows.ForEach(pRow => pRow.Node.Destroy());
        pRows.Clear();
    }

    private static T _AddRow<T>(Node pView, List<T> pRows, string strName) where T : Component
    {
        // The template stays in the grid as the source of later clones. Names take the count
        // before the row is added, so the first event row is eventItem000.
        var pRow = pView.Child("Grid/item").Clone(pView.Child("Grid"));
        (pRow.Name, pRow.Active) = ($"{strName}{pRows.Count:000}", true);
        pRows.Add(pRow.Get<T>());
        return pRows[^1];
    }

    private static void _Arrange(Node pView)
    {
        pView.Get<Grid>("Grid").Layout();
        pView.Get<ScrollView>().ResetPosition();
    }

    private bool _InitSpList()
    {
        Reset();
        m_pEventList.Active = m_pBannerView.Active = true;
        _DestroyAll(m_pEventItemList);
        // The old event rows are gone by this point, so a reply without a list leaves the event
        // list empty.
        if (m_pEventListData?.eventlist is not { } pEvents)
            return false;

        foreach (var pEvent in pEvents)
        {
            var pRow = _AddRow(m_pEventList, m_pEventItemList, "eventItem");
            // An event that has run out gets a hidden row instead of none, which keeps the rows
            // and banners in step.
            pRow.Node.Active = pEvent.eventenddateTimeSpam > TimeSpan.Zero;
            pRow.Initialize(pEvent);
            _AddRow(m_pBannerView, m_pBannerItemList, "bannerItem").Initialize(
                pEvent, SingleMapManager.DateOrNow(pEvent.eventstartdate), SingleMapManager.DateOrNow(pEvent.eventenddate));
        }

        _Arrange(m_pEventList);
        _Arrange(m_pBannerView);
        m_iBannerIndex = 0;
        return true;
    }

    private void _RotateBanners()
    {
        // The counter falls only while rotation is allowed, because the earlier tests end the
        // condition first. From 150, 150 calls return and the next one turns the banner.
        if (m_pSelectEventItem != null || m_pBannerItemList.Count < 2 || m_iBannerDispTime-- > 0)
            return;
        m_iBannerDispTime = BannerFrames;
        // The remainder wraps round: with three banners, index 2 is followed by 0.
        _ShowBanner((m_iBannerIndex + 1) % m_pBannerItemList.Count);
    }

    private void _ShowBanner(int iIndex)
    {
        m_iBannerIndex = iIndex;
        m_pBannerView.Get<ScrollView>().CenterOn(m_pBannerItemList[iIndex].Node);
    }

    private void _RequestStageList(SpecialMapListItem pEvent)
    {
        var pBody = new _special_map_list_send_info { eventid = pEvent.GetEventID(), eventkind = pEvent.GetEventKind() };
        // The check treats a reply without a SpecialMapList as unsound, since null == true is
        // false. _ShowStageList relies on this when it reads the list without a null test.
        m_pListRequest = new("map_special_list", pBody, UnreadableStageList, bLoading: true)
        {
            IsSound = pReply => pReply.SpecialMapList?.IsSound(GlobalVariable.GetNpcTable().Length) == true,
        };
        (m_pSelectEventItem, m_eState) = (pEvent, State.EventDownload);
        m_pEventList.Active = m_pHowToPlay.Node.Active = false;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        _ShowBanner(m_pEventItemList.IndexOf(pEvent));
    }

    private void _ShowStageList()
    {
        m_pStageList.Active = m_pBackButton.Active = true;
        m_pHowToButton.Active = m_pSelectEventItem!.GetEventDesc() != "";
        _DestroyAll(m_pMapItemList);

        var pList = m_pListRequest!.Result.SpecialMapList!;
        foreach (var (i, pStage) in pList.StageList.Take(pList.iStageNum).Index())
        {
            // Stages sit in the NPC table as one run: with a start index of 200, the third stage
            // is 202.
            var iStage = pList.iStartIndex + i;
            // The first stage that is neither opened by the server nor known to the table ends the
            // list, so later ones stay hidden even if they are open.
            if (pStage.iStageOpenFlg == 0 && GlobalVariable.GetNpcTable(iStage) == NpcReleaseStatus.None)
                break;
            // The last-stage mark compares with the full stage count, not with the rows shown: if
            // five stages stop after two rows, neither row is marked.
            _AddRow(m_pStageList, m_pMapItemList, "item")
                .Initialize(iStage, pStage.StageName, pStage.StageId, pStage.iStageStamina, i + 1 == pList.iStageNum);
        }

        m_pStageList.Get<ScrollView>().Enabled = m_pMapItemList.Count > StageRowsInView;
        _Arrange(m_pStageList);
        m_bStop = m_bSlide = m_bInfo = m_bClose = m_bShop = false;
        m_eState = State.Wait;
    }
}
