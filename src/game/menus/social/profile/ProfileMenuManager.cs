/*
 * Downloads and shows a profile, either the viewer's own or another player's. Initialize picks the
 * page and sends the first request. An own profile needs just that one; another player's needs a
 * second for the map data, whose record supplies the achievements. OnUpdate polls until _ShowCard
 * and _FillList have filled the page, then rests in Wait. The loading indicator is on from
 * Initialize until _EndDownload or the close button turns it off. Buttons only raise flags, which
 * the owner reads.
 */
namespace Velmora.Game;

/// <summary>A player's card and achievements; another player's stand beside the viewer's own.</summary>
public sealed class ProfileMenuManager : SocialMenuBase
{
    private const string UnreadableOwnCode = "0521";
    private const string UnreadableOtherCode = "0522";
    /// <summary>
    /// Used both for the map request and for a reply that arrives without a player record.
    /// </summary>
    private const string UnreadableMapCode = "0508";

    public bool m_bBack;
    public bool m_bFort;

    private State m_eState;
    private PageType m_eType;
    private string m_strUserPID = "";
    private ServerRequest<ResultProfileDownload>? m_pOwnRequest;
    private ServerRequest<ResultOtherProfileDownload>? m_pOtherRequest;
    private ServerRequest<ResultPlayerDataDownload>? m_pMapRequest;

    private enum State
    {
        None,
        Download,
        OtherDataDownload,
        Wait,
        Error,
    }

    /// <summary>
    /// Loaded on first use and shared by every achievement list on the page.
    /// </summary>
    private List<RecordSammaryItem> m_pSammaryList => field ??= RecordSammaryItem.LoadAll();

    public void Initialize(PageType eType, string sID)
    {
        // All parts are hidden first, so nothing of an earlier profile shows during the download.
        // _ShowCard turns on the ones the page needs.
        foreach (var strPart in (string[])["Profile", "MyPage", "UserPage", "MyPageWindow"])
            Node.Child(strPart).Active = false;
        m_bClose = m_bBack = m_bFort = false;
        m_strUserPID = sID;
        // The viewer's own ID always opens the own page, whatever page was asked for.
        m_eType = sID == GlobalVariable.GetServerPID() ? PageType.MyPage : eType;
        m_eState = State.Download;
        GlobalVariable.LoadingObjDispOn();
        var pOther = new _profile_other_data_send_info { otherpid = sID };
        if (m_eType == PageType.MyPage)
            m_pOwnRequest = new("profile_data", null, UnreadableOwnCode);
        else
            m_pOtherRequest = new("profile_other_data", pOther, UnreadableOtherCode);
    }

    public bool IsBack() => m_bBack;

    public bool IsFort() => m_bFort;

    public PageType GetPageType() => m_eType;

    public override void PikOnButtonClick(Node pButton)
    {
        switch (pButton.Name)
        {
            // Ignored while a dialog is open, so an error must be answered first. Closing is
            // allowed during a download: state None stops the polling, and because _EndDownload
            // will then not run, the loading indicator is turned off here.
            case "CloseBtn" when !GlobalVariable.IsShowDialog():
                (m_bClose, m_eState) = (true, State.None);
                GlobalVariable.LoadingObjDispOff();
                _PlaySE(SE_LIST.SYS_CANCEL);
                break;
            case "BackBtn":
                m_bBack = true;
                _PlaySE(SE_LIST.SYS_CANCEL);
                break;
            case "Button":
                m_bFort = true;
                GlobalVariable.SetMapViewPID(m_strUserPID);
                _PlaySE(SE_LIST.SYS_ENTER);
                break;
        }
    }

    protected override void OnUpdate()
    {
        switch (m_eState)
        {
            // This case takes every own-page download, even one still running. The next case can
            // therefore count on m_pOtherRequest, which Initialize creates only for another
            // player's page.
            case State.Download when m_eType == PageType.MyPage:
                if (_HasSucceeded(m_pOwnRequest!))
                    _ShowOwnPage(m_pOwnRequest!.Result);
                break;
            case State.Download when _HasSucceeded(m_pOtherRequest!):
                // The first reply is kept in its request and shown only when the map data has
                // arrived too, so the page appears complete.
                var pBody = new _profile_map_send_info { otherpid = m_pOtherRequest!.Result.otherpid };
                (m_pMapRequest, m_eState) = (new("profile_map", pBody, UnreadableMapCode), State.OtherDataDownload);
                break;
            case State.OtherDataDownload when _HasSucceeded(m_pMapRequest!):
                _ShowOtherPage(m_pOtherRequest!.Result, m_pMapRequest!.Result.fielddata);
                break;
            case State.Wait when Input.TryTakeBack():
                PikOnButtonClick(Node.Child("Window/CloseBtn"));
                break;
            case State.Error when GlobalVariable.CloseDialogOnceAnswered(out _):
                (m_bClose, m_eState) = (true, State.None);
                break;
        }
    }

    /// <summary>
    /// Returns false both while the request runs and when it has failed; a failure also moves the
    /// state to Error, so the caller just has to stop.
    /// </summary>
    private bool _HasSucceeded<T>(ServerRequest<T> pRequest) where T : ResultBase, new()
    {
        if (pRequest.Poll() == RequestState.Failed)
            _EndDownload(State.Error);
        return pRequest.Poll() == RequestState.Succeeded;
    }

    private void _EndDownload(State eNext)
    {
        GlobalVariable.LoadingObjDispOff();
        m_eState = eNext;
    }

    private void _ShowOwnPage(ResultProfileDownload pProfile)
    {
        _ShowCard(pProfile, pProfile.name, pProfile.lv);
        _FillList("MyPage/Grid", GlobalVariable.m_pPlayerSaveData);
    }

    private void _ShowOtherPage(ResultOtherProfileDownload pProfile, PlayerSaveDataServer? pRecord)
    {
        // The request can succeed without a record. That is treated as a failure: the dialog is
        // opened here, and the Error state closes the page once it is answered.
        if (pRecord == null)
        {
            GlobalVariable.ShowErrorDialog(UnreadableMapCode);
            _EndDownload(State.Error);
            return;
        }

        _ShowCard(pProfile, pProfile.othername, pProfile.otherlv);
        _SetText("UserPage/MyName", GlobalVariable.GetUserName());
        _SetText("UserPage/UserName", PlayerRowBase.DecodeName(pProfile.othername));
        // Both lists use the same achievements, the first with the viewer's record and the second
        // with the other player's, so they can be compared.
        _FillList("UserPage/List/MyList/Grid", GlobalVariable.m_pPlayerSaveData);
        _FillList("UserPage/List/UserList/Grid", new PlayerSaveData(pRecord));
    }

    /// <summary>
    /// Fills the part that both pages share. The two replies name the player's name and level
    /// differently, so the caller passes those in. The button that leads to the player's map is
    /// shown only for another player.
    /// </summary>
    private void _ShowCard(ResultProfile pProfile, string strName, string strLevel)
    {
        var bOwn = m_eType == PageType.MyPage;
        Node.Child("Profile").Active = true;
        Node.Child("MyPage").Active = Node.Child("MyPageWindow").Active = bOwn;
        Node.Child("UserPage").Active = Node.Child("Profile/Button").Active = !bOwn;

        _SetText("Profile/Name", PlayerRowBase.DecodeName(strName));
        _SetText("Profile/Level/Num", PlayerRowBase.ShownLevel(strLevel));
        _SetText("Profile/Pram/Attack/Num", $"{Column.ToInt(pProfile.atknum)}");
        _SetText("Profile/Pram/Defence/Num", $"{Column.ToInt(pProfile.defnum)}");

        // The reply counts what the others did: what they borrowed is what this player lent.
        _SetText("Profile/Pram/Rental/Num", $"{Column.ToInt(pProfile.borrownum)}");
        _SetText("Profile/Pram/Lend/Num", $"{Column.ToInt(pProfile.lendnum)}");

        var iPoints = Column.ToInt(pProfile.heropoint);
        Node.Get<PlateMenuBase>("Profile/HeroLevelUI").InitNumber(iPoints, iPoints, bSpacing: true);

        // The server counts ranks from 0 and the page from 1: a herorank of 0 is shown as level 1.
        var (eHero, iHeroLevel) = ((CharacterType)Column.ToInt(pProfile.heroid), Column.ToInt(pProfile.herorank) + 1);
        // An ID that is not a hero leaves the level blank.
        _SetText("Profile/Hero/Level", CharacterManager.Instance.IsHeroType(eHero) ? $"{iHeroLevel}" : "");
        Node.Get<Image>("Profile/Hero/Icon").Picture = Products.GetIcon(eHero, iHeroLevel);
        Node.Get<Image>("Profile/Hero").Sprite = bOwn ? "hero_rank_02" : "hero_rank_01";
        _EndDownload(State.Wait);
    }

    private void _FillList(string strGrid, PlayerRecord pRecord) =>
        AchievementRowBase.FillList<ItemManager>(Node.Child(strGrid), m_pSammaryList, pRecord);
}
