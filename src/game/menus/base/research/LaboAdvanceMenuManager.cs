/*
 * Runs the page from opening to closing, either with a training ground for research or as plain
 * information. Both Initialize overloads go through _Open, which sets the type fields that Terms
 * depends on. Clicks only set flags; OnUpdate acts on a chosen research by paying and starting it,
 * or by offering crystals for the missing amount and polling the prompt. The outcome is read
 * through IsEnd, IsBack and IsShop.
 */
namespace Velmora.Game;

/// <summary>The page of a unit kind or a spell. Opened with a lab, it also offers and starts the next level's research.</summary>
public sealed partial class LaboAdvanceMenuManager : InfoWindowBase
{
    private const float PictureHeight = 100f;

    public bool m_bBack;
    public bool m_bShop;

    private readonly CrystalManager m_pCrystalManager = new();
    private readonly CrystalPrompt m_pPrompt = new();
    private InfoType m_eInfoType;
    private CharacterType m_eCharaType;
    private MagicType m_eMagicType;
    private TrainingClass? m_pLaboClass;
    private bool m_bSelected;

    /// <summary>What the page is about.</summary>
    public enum InfoType
    {
        None,
        Chara,
        Magic,
    }

    private Node BackBtn => Node.Child("Window/BackBtn");

    /// <summary>
    /// Looked up anew at each read from the type fields and the player's own level, not from the
    /// level on display.
    /// </summary>
    private ResearchTerms Terms => ResearchTerms.Next(m_eCharaType, m_eMagicType);

    public bool IsEnd() => m_bClose;
    public bool IsBack() => m_bBack;
    public bool IsShop() => m_bShop;
    public void OnBackButtonClick() => PikOnButtonClick(BackBtn);

    /// <summary>The window holds nothing that outlives an opening.</summary>
    public void Release()
    {
    }

    public void Initialize(LB_IconItem pItem, TrainingClass pBaseClass)
    {
        var (eChara, eMagic) = (pItem.m_eCharaType, pItem.m_eMagicType);
        // The spell counts only when the item has no unit kind.
        var iLevel = eChara != CharacterType.CHR_NONE ? Products.GetLevel(eChara) : Products.GetLevel(eMagic);
        // Has to come before Terms is read, which would otherwise describe the previous subject.
        _Open(eChara, eMagic, iLevel, pBaseClass);
        _SetText("ResearchTime/time", GlobalVariable.GetTimeStr(Terms.Time, Terms.Time < TimeSpan.FromHours(1)));
        PriceTag.Show(Node.Get<Label>("Button/Number"), Node.Child("Button/Icon"), Terms.Kind, Terms.Price);
    }

    public void Initialize(CharacterType eCharaType, MagicType eMagicType, int iLevel)
    {
        _Open(eCharaType, eMagicType, iLevel, null);
        if (eCharaType == CharacterType.CHR_NONE)
        {
            // Undoes the offset that _Open has just set, as a spell has no preview of its next
            // level.
            Node.Child("Magic").Y = 0f;
            return;
        }

        // The preview shows the portrait of the level above, so level 3 shows that of 4; at the
        // top level it repeats the current portrait and adds a title.
        var bTop = ResearchTerms.IsTopLevel(eCharaType, MagicType.None, iLevel);
        Node.Get<Image>("Coming/InfoIcon").Picture = Products.GetPortrait(eCharaType, bTop ? iLevel : iLevel + 1);
        _SetActive(true, "Coming", "NextArrow");
        _SetActive(bTop, "Coming/Title");
    }

    public override void PikOnButtonClick(Node pButton)
    {
        // Clicks are ignored while the prompt waits or the page is closing. Otherwise the close
        // button sets m_bClose and the back button m_bBack, so IsEnd stays false after going back.
        if (m_pPrompt.IsOpen || m_bClose)
            return;

        if (pButton == Node.Child("Button"))
        {
            m_bSelected = true;
            _PlayEnter();
        }
        else if (pButton == CloseBtn || pButton == BackBtn)
        {
            (m_bClose, m_bBack) = (pButton == CloseBtn, pButton == BackBtn);
            _PlayCancel();
        }
    }

    // The page is also made on demand, after the scene has given its labels their fonts.
    protected override void OnWake() => GlobalVariable.ChangeUILabelFont(Node);

    protected override void OnUpdate()
    {
        if (m_pPrompt.IsOpen)
        {
            _UpdateTopUp();
        }
        else if (m_bSelected)
        {
            // Cleared before acting, so one press is handled once and a declined offer does not
            // come back on the next update.
            m_bSelected = false;
            if (GlobalVariable.IsSufficientAssetCost(Terms.Kind, Terms.Price))
                _StartResearch();
            else
                _OfferTopUp();
        }
        else
        {
            _TakeBackKey();
        }
    }

    private void _Open(CharacterType eChara, MagicType eMagic, int iLevel, TrainingClass? pLab)
    {
        // A lab also means upgrade mode: it turns on the gains, the button and the research time.
        m_pLaboClass = pLab;
        m_bSelected = m_bClose = m_bBack = m_bShop = false;
        m_pPrompt.Close();
        if (eChara != CharacterType.CHR_NONE)
            SetCharaInfo(eChara, iLevel, pLab != null);
        else
            SetMagicInfo(eMagic, iLevel, pLab != null);
        // Defaults for both kinds of opening. The overload without a lab changes them afterwards,
        // so they have to be set here first.
        _SetActive(false, "Coming", "NextArrow");
        _SetActive(pLab != null, "Button", "ResearchTime");
        Node.Child("Magic").Y = PictureHeight;
    }

    /// <summary>After a top-up the wallet still holds less than the price, and is emptied.</summary>
    private void _StartResearch()
    {
        // Needs a page opened with a lab. Payment skips the balance check because the crystals
        // already cover what is missing.
        GlobalVariable.UseAssetCost(Terms.Kind, Terms.Price, bNotCheck: true);
        m_pLaboClass!.SetCharacterType(m_eCharaType);
        m_pLaboClass.SetMagicType(m_eMagicType);
        m_pLaboClass.SetCharaCompleteDate(GlobalVariable.GetNowTime() + Terms.Time);
        m_bClose = true;
    }

    private void _OfferTopUp()
    {
        // A missing wallet counts as 0. With a price of 1000 and 400 held, 600 are to be covered.
        var iMissing = Terms.Price - (GlobalVariable.GetAssetValue(Terms.Kind)?.GetValue() ?? 0);
        // The crystal price is kept on the manager, so _UpdateTopUp charges the figure that was
        // offered.
        var iCrystals = m_pCrystalManager.GetCrystal(iMissing, Terms.Kind);
        (m_pCrystalManager.m_iLastCrystal, m_pCrystalManager.m_eLastCost) = (iCrystals, Terms.Kind);
        var strName = Terms.Kind == AssetCostKind.Crystal ? "" : Currency.GetName(Terms.Kind);
        var strTitle = MessageManager.GetText(Msg.DLG_GOTO_SHOP_TITLE_01);
        var strOffer = MessageManager.GetText(
            Msg.DLG_RESOURCE_BUY_MSG, strName, GlobalVariable.NumberSpacing(iMissing), GlobalVariable.NumberSpacing(iCrystals));
        m_pPrompt.Follow(
            GlobalVariable.ShowDialog(BtnType.CrystalBtn, strTitle, strOffer, iCrystals, BtnItemType.Crystal), iCrystals,
            strTitle, MessageManager.GetText(Msg.DLG_GOTO_SHOP_MSG_01, MessageManager.GetText(Msg.IFO_CRYSTAL_NAME)));
    }

    /// <summary>
    /// Other answers change nothing here, so the page stays open without research.
    /// </summary>
    private void _UpdateTopUp()
    {
        switch (m_pPrompt.Poll())
        {
            case CrystalPrompt.Answer.Confirmed:
                var iCrystals = m_pCrystalManager.m_iLastCrystal;
                // The crystals are charged before _StartResearch takes what the wallet holds.
                GlobalVariable.UseAssetCost(AssetCostKind.Crystal, iCrystals);
                _StartResearch();
                FacilityAutoUpload.Instance.AddSyncUseCrystal(
                    iCrystals, CrystalKind.Buy, (int)m_pCrystalManager.GetCrystalBuyTarget());
                break;
            case CrystalPrompt.Answer.GotoShop:
                // Closing together with m_bShop tells a way out to the shop from a plain close; no
                // research has begun.
                m_bShop = m_bClose = true;
                break;
        }
    }
}
