/*
 * Shows one hero and carries out setting or waking it, then reports through flags how the page was
 * left. Initialize resets the flags and fills the page. A press either changes the page at once,
 * raises a flag or opens the crystal question; OnUpdate then does the work that follows, with an
 * open question going before everything else. Setting and waking both end by raising m_bClose,
 * which stops further work on later updates. During a tutorial, presses are filtered before they
 * have any effect.
 */
namespace Velmora.Game;

/// <summary>A hero's page, with the one action that fits: setting a hero that waits, or waking one that rests.</summary>
public sealed partial class HeroInfoMenuManager : InfoWindowBase
{
    public bool m_bBack;
    public bool m_bGotoShop;
    public HeroBaseMenuType m_eType;

    private readonly CrystalManager m_pCrystalManager = new();
    private readonly CrystalPrompt m_pPrompt = new();
    private CharacterType m_eCharacterType;
    /// <summary>
    /// May be null for a page that is just looked at, and _FollowRest allows for that. _SetHero and
    /// _Wake do not, so a page that offers those actions needs a base.
    /// </summary>
    private HeroBaseClass? m_pHeroBaseClass;
    /// <summary>
    /// The price as it stood when the question was asked. The charge uses this and not a new
    /// reading, so the player pays the number that was shown even though the rest has gone on
    /// shrinking.
    /// </summary>
    private int m_iCrystalNum;
    /// <summary>
    /// Raised by the press and acted on in the next OnUpdate. It stays true after the hero is set,
    /// so IsRecast can still tell how the page ended.
    /// </summary>
    private bool m_bRecast;

    protected override Node BackKeyBtn => BackBtn;

    private static TutorialManager m_pTutorial => TutorialManager.Instance;

    /// <summary>What the tutorial is waiting for the player to do, if anything.</summary>
    private static TutorialParam? Awaited => m_pTutorial.GetNowAction() == TutorialAction.WAIT ? m_pTutorial.GetNowParam() : null;

    private Node BackBtn => Node.Child("Window/BackBtn");

    private Node SetBtn => Node.Child("Button/Recast/Button");

    private TimeSpan RestLeft => CharacterManager.Instance.GetWaitTimeDate(m_eCharacterType);

    public HeroBaseMenuType GetMenuType() => m_eType;
    public bool IsBack() => m_bBack;
    public bool IsRecast() => m_bRecast;
    public bool IsShop() => m_bGotoShop;
    public void OnBackButtonClick() => PikOnButtonClick(BackBtn);

    /// <param name="iLevel">-1 for the player's own level of the hero.</param>
    public void Initialize(HeroBaseClass? pHeroBase, CharacterType eHero, HeroBaseMenuType eType, int iLevel)
    {
        (m_pHeroBaseClass, m_eCharacterType, m_eType) = (pHeroBase, eHero, eType);
        m_bRecast = m_bClose = m_bBack = m_bGotoShop = false;
        // Comes before the return for CHR_NONE, so an empty page does not keep the previous hero's
        // values.
        _Clear();
        _ShowPage(bFirst: true);
        _ShowAction(eType);
        // Has to be asked before _ShowHero, which may add the hero to the possessed ones and so
        // change the answer.
        var bPossessed = GlobalVariable.GetPossessHeroData(eHero) != null;
        _SetActive(eType == HeroBaseMenuType.WAIT || (eType == HeroBaseMenuType.SET && bPossessed), "EXP");
        if (eHero == CharacterType.CHR_NONE)
            return;

        _ShowHero(iLevel == -1 ? Products.GetLevel(eHero) : iLevel);
        // Fills in the time and the price now instead of leaving them to the first update.
        if (eType == HeroBaseMenuType.REST)
            _FollowRest();
        if (m_pTutorial.GetNowParam() == TutorialParam.HERO_BUY_BTN)
            m_pTutorial.SetArrow(TutorialParam.HERO_NEXT_PAGE_BTN);
    }

    public override void PikOnButtonClick(Node pButton)
    {
        // An open question takes the input, so the page behind it cannot be closed or start a
        // second question.
        if (m_pPrompt.IsOpen || !_IsAllowedByTutorial(pButton))
            return;

        if (pButton == CloseBtn || pButton == BackBtn)
        {
            m_bClose |= pButton == CloseBtn;
            m_bBack |= pButton == BackBtn;
            _PlayCancel();
            return;
        }

        if (pButton == SetBtn)
            m_bRecast = true;
        else if (pButton == Node.Child("Button/Wait/Btn"))
            _AskToWake();
        else if (pButton == Node.Child("RightBtn"))
            _TurnToSkill();
        else if (pButton == Node.Child("LeftBtn"))
            _ShowPage(bFirst: true);
        else
            return;
        _PlayEnter();
    }

    protected override void OnUpdate()
    {
        // While the question is open the rest is not followed, so the page's countdown and price
        // stand still.
        if (m_pPrompt.IsOpen)
            _UpdateDialog();
        else if (m_bClose || _TakeBackKey())
            return;
        else if (m_bRecast)
            _SetHero();
        else if (m_eType == HeroBaseMenuType.REST)
            _FollowRest();
    }

    /// <summary>
    /// If the tutorial is not waiting, Awaited is null and falls through to the last case, which
    /// lets every button pass. HERO_BUY_BTN blocks closing but still permits going back.
    /// </summary>
    private bool _IsAllowedByTutorial(Node pButton) => Awaited switch
    {
        TutorialParam.RECALL_BTN => pButton == SetBtn,
        TutorialParam.HERO_BUY_BTN => pButton != CloseBtn,
        TutorialParam.HERO_BASE_SETTING_BTN or TutorialParam.DORMANT_HERO_CRYSTAL_BTN =>
            pButton != CloseBtn && pButton != BackBtn,
        _ => true,
    };

    private void _TurnToSkill()
    {
        _ShowPage(bFirst: false);
        if (Awaited == TutorialParam.HERO_BUY_BTN)
            m_pTutorial.SetArrow(TutorialParam.HERO_BASE_SETTING_BTN);
    }

    private void _ShowPage(bool bFirst)
    {
        _SetActive(bFirst, "PramInfo", "RightBtn");
        _SetActive(!bFirst, "SkillInfo", "EffectInfo", "LeftBtn");
    }

    private void _ShowAction(HeroBaseMenuType eType)
    {
        _SetActive(eType == HeroBaseMenuType.WAIT, "Button/Recast");
        _SetActive(eType == HeroBaseMenuType.SET, "Button/SetNow");
        _SetActive(eType == HeroBaseMenuType.REST, "Button/Wait");
    }

    private void _SetHero()
    {
        // The hero unit is changed if possible, and a new one is added when that returns false.
        // The base is pointed at the hero and the flag raised before the unit data is queued for
        // upload.
        if (!GlobalVariable.ChangeHeroData(m_eCharacterType))
            GlobalVariable.AddEmployUnit(m_eCharacterType, 1, 0, false);
        m_pHeroBaseClass!.m_eSetHeroType = m_eCharacterType;
        m_bClose = true;
        FacilityAutoUpload.Instance.AddSyncUnitSaveData();
    }

    private void _FollowRest()
    {
        _SetText("Button/Wait/Time/Time", GlobalVariable.GetTimeStr(RestLeft, true));
        _SetText("Button/Wait/Btn/Num", $"{m_pCrystalManager.GetCrystal(RestLeft)}");
        // Seconds is cut towards zero, so 0.4 seconds past the end still gives 0 and the button
        // changes a full second after it. m_eType stays REST, so this method goes on running and
        // GetMenuType does not change.
        if (RestLeft.Seconds < 0)
            _ShowAction(m_pHeroBaseClass?.m_eSetHeroType == m_eCharacterType ? HeroBaseMenuType.SET : HeroBaseMenuType.WAIT);
    }

    private void _AskToWake()
    {
        m_iCrystalNum = m_pCrystalManager.GetCrystal(RestLeft);
        var pQuestion = GlobalVariable.ShowDialog(BtnType.SelectBtn, MessageManager.GetText(Msg.DLG_HERO_WAITTIME_SHOTEN_TITLE),
            MessageManager.GetText(Msg.DLG_HERO_WAITTIME_SHOTEN_MSG, $"{m_iCrystalNum}"));
        m_pPrompt.Follow(pQuestion, m_iCrystalNum,
            MessageManager.GetText(Msg.DLG_HERO_SHOTEN_ERROR_TITLE), MessageManager.GetText(Msg.DLG_HERO_SHOTEN_ERROR_MSG));
        // The tutorial step counts as done once the question is open; the answer belongs to the
        // next step.
        if (Awaited != TutorialParam.DORMANT_HERO_CRYSTAL_BTN)
            return;
        m_pTutorial.YajirushiOff();
        m_pTutorial.NextStep();
    }

    private void _UpdateDialog()
    {
        // Polled on each update while the question is open. Other answers need nothing done here.
        switch (m_pPrompt.Poll(bMustConfirm: Awaited == TutorialParam.DORMANT_HERO_DIALOG_YES_BTN))
        {
            case CrystalPrompt.Answer.Confirmed:
                _Wake();
                break;
            case CrystalPrompt.Answer.GotoShop:
                // Both flags are needed: one closes the page and the other tells the owner to go
                // on to the shop.
                m_bGotoShop = m_bClose = true;
                break;
        }
    }

    private void _Wake()
    {
        var pUpload = FacilityAutoUpload.Instance;
        // The payment and the end of the rest are applied to the local data first, then queued,
        // and SendAllData comes last so that it covers the queued entries. Setting the wait time
        // to the present moment is what ends the rest.
        GlobalVariable.UseAssetCost(AssetCostKind.Crystal, m_iCrystalNum);
        GlobalVariable.GetPossessHeroData(m_eCharacterType)!.SetWaitTime(GlobalVariable.GetNowTime());
        pUpload.AddSyncUseCrystal(m_iCrystalNum, CrystalKind.EtcShort, (int)CrystalShortTarget.HeroBase);
        pUpload.AddSyncMagicSaveData();
        pUpload.AddSyncUnitSaveData();
        m_pHeroBaseClass!.QueueUpdate();
        pUpload.SendAllData();
        m_bClose = true;
    }
}
