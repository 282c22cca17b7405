/*
 * Holds what one shop card offers and costs, and draws its two faces. _Begin resets the card and
 * writes titles, description and picture; _SetCosts and _ShowCounter then fill in the price and
 * the owned count, so they have to run after it. Prices are compared with the player's wallet
 * whenever ShortCosts is enumerated, which the window uses to judge a press. A press on the info
 * button only raises a flag, and OnUpdate then turns the card a step per frame until the other
 * face is in front.
 */
namespace Velmora.Game;

/// <summary>A card of the build shop: the offer and its price in front, a description on the back.</summary>
public sealed partial class FacilityMenuBtn : ButtonBaseClass
{
    /// <summary>
    /// Degrees per frame, not per second: a half turn of 180 takes nine frames, whatever the frame
    /// rate.
    /// </summary>
    private const float TurnPerFrame = 20;
    private const float HalfTurn = 180;

    private static readonly Color s_cShort = Color.FromBytes(255, 0, 0);

    public FacilityType m_eFacilityType;
    public string m_itemID = "";
    public bool m_bPush;
    public int m_iCostNum;
    public AssetCostKind m_eCostType;
    public int m_iSecondCostNum;
    public AssetCostKind m_eSecondCostType;

    /// <summary>Both prices must be paid.</summary>
    public bool m_bCosts;

    /// <summary>What a pack or a conversion grants.</summary>
    public int m_iMoneyNum;

    /// <summary>The price of a store product.</summary>
    public float m_fMoney;
    public bool m_bMobilePurchaseItem;
    public bool m_bTreasure;
    public MonumentType m_eMonumentType;
    public bool m_bVitaMonument;
    public TimeSpan m_tConvertTime;
    public bool m_bAlchemy;
    public int m_iAddWorkerNum;

    private State m_eState;
    private DispType m_eType;
    private bool m_bInfoBtn;
    private float m_fTurned;

    /// <summary>A card waits for its first frame, and is ready after it.</summary>
    public enum State
    {
        Load,
        Wait,
        End,
    }

    public enum DispType
    {
        Surface,
        Back,
    }

    /// <summary>The prices that have a currency, the first one first.</summary>
    public IEnumerable<UseAssetCostItem> Costs =>
        new UseAssetCostItem[] { new(m_eCostType, m_iCostNum), new(m_eSecondCostType, m_iSecondCostNum) }
            .Where(pCost => pCost.CostKind != AssetCostKind.None);

    /// <summary>
    /// Evaluated anew at each enumeration, so the result follows the wallet. A count taken before a
    /// payment may differ from one taken after it.
    /// </summary>
    public IEnumerable<UseAssetCostItem> ShortCosts =>
        Costs.Where(pCost => !GlobalVariable.IsSufficientAssetCost(pCost.CostKind, pCost.CostNum));

    private Node Surface => Node.Child("Surface");
    private Node Back => Node.Child("Back");
    private Node m_pInfoBtn => Surface.Child("InfoBtn");
    private Image m_pImageSprite => Surface.Get<Image>("Image");

    public FacilityType GetFacilityType() => m_eFacilityType;
    public string GetItemID() => m_itemID;
    public bool IsPush() => m_bPush;
    public void SetPush(bool bFlag) => m_bPush = bFlag;
    public DispType GetDispType() => m_eType;
    public int GetCostNum() => m_iCostNum;
    public AssetCostKind GetCostType() => m_eCostType;
    public int GetSecondCostNum() => m_iSecondCostNum;
    public AssetCostKind GetSecondCostType() => m_eSecondCostType;
    public bool IsCosts() => m_bCosts;
    public int GetMoneyNum() => m_iMoneyNum;
    public int GetAddWorkerNum() => m_iAddWorkerNum;
    public bool IsMobilePurchaseItem() => m_bMobilePurchaseItem;
    public bool IsTreasureItem() => m_bTreasure;
    public float GetPaymentMoneyNum() => m_fMoney;
    public MonumentType GetMonumentType() => m_eMonumentType;
    public bool IsVitaMonument() => m_bVitaMonument;
    public TimeSpan GetConvertTime() => m_tConvertTime;
    public bool IsAlchemyItem() => m_bAlchemy;

    public void Release() => (m_pImageSprite.Picture, m_eFacilityType) = (null, FacilityType.None);

    /// <summary>
    /// One label stands for both prices, so it turns red when either is short. The colour isn't
    /// live: call this again after the wallet changes.
    /// </summary>
    public void SetCostTextColor() => _Label("CostNum").Color = ShortCosts.Any() ? s_cShort : Color.White;

    /// <summary>
    /// Only shows the overlay. Presses are refused through SetPush, which Lock combines with this.
    /// </summary>
    public void SetGrayOut() => Surface.Child("GrayOut").Active = true;

    public void SetGrayOutLabel(string sText) => _Label("GrayOut/Label").Text = sText;

    /// <param name="iLevel">The fortress level that allows one more; 0 when none does.</param>
    public void SetGrayOutLabel(int iLevel) => SetGrayOutLabel(
        iLevel == 0 ? MessageManager.GetText(Msg.FCT_SET_LIMIT) : MessageManager.GetText(Msg.FCT_FORTRESS_RANK, $"{iLevel}"));

    /// <summary>Greys the card and refuses presses.</summary>
    public void Lock(string strReason = "")
    {
        SetPush(false);
        SetGrayOut();
        SetGrayOutLabel(strReason);
    }

    /// <summary>
    /// Presses on other nodes are ignored here.
    /// </summary>
    public void PikOnButtonClick(Node pButton)
    {
        if (pButton == m_pInfoBtn)
            ReturnBtnClick();
    }

    /// <summary>
    /// A second press during a turn plays the sound again but neither restarts nor reverses the
    /// turn, since the flag is already set and m_fTurned is kept.
    /// </summary>
    public void ReturnBtnClick()
    {
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        m_bInfoBtn = true;
    }

    /// <summary>
    /// Brings the card to its front face, pressable and without price or counter. Flags such as
    /// m_bTreasure or m_bAlchemy are cleared here, so set them after this call or they are lost.
    /// </summary>
    public void PanelDistInit()
    {
        (m_eType, m_bInfoBtn, m_fTurned) = (DispType.Surface, false, 0);
        (m_bPush, m_bMobilePurchaseItem, m_bTreasure, m_bAlchemy) = (true, false, false, false);
        // Reads the face and angle assigned above, so it has to follow them.
        _UpdatePanelPriority();
        Surface.Child("CreateNum").Active = Surface.Child("GrayOut").Active = false;
        // Writes a formatted 0 into the CostNum label, which the loop below blanks; in the other
        // order a card without a price would show that number.
        _SetCosts(AssetCostKind.None, 0);
        foreach (var strLabel in (string[])["Money", "Convert", "Timer", "CostNum"])
            _Label(strLabel).Text = "";
    }

    protected override void OnUpdate()
    {
        CanselTouchState();
        // The first frame only leaves Load. An info press made by then stays flagged and starts
        // the turn on the next frame.
        if (m_eState == State.Load)
            m_eState = State.Wait;
        else if (m_bInfoBtn)
            ReturnPanel();
    }

    private void ReturnPanel()
    {
        m_fTurned += TurnPerFrame;
        // Swapping the faces and returning to 0 causes no jump: at 180 the coming face stands at
        // 360 degrees, which looks the same as 0, the angle it gets as the new front.
        if (m_fTurned >= HalfTurn)
            (m_eType, m_bInfoBtn, m_fTurned) = (m_eType == DispType.Surface ? DispType.Back : DispType.Surface, false, 0);
        _UpdatePanelPriority();
    }

    /// <summary>Turns both faces, and draws only the one that looks at the player.</summary>
    private void _UpdatePanelPriority()
    {
        // The leaving face is the one m_eType names, also at rest, where the angle is 0 and it is
        // the one drawn.
        var (pLeaving, pComing) = m_eType == DispType.Surface ? (Surface, Back) : (Back, Surface);
        (pLeaving.Rotation, pComing.Rotation) = (new(0, m_fTurned, 0), new(0, m_fTurned + HalfTurn, 0));
        // The faces change over edge-on at 90 degrees. In steps of 20 the leaving face is still
        // drawn at 80 and gone at 100, the fifth frame.
        pLeaving.Active = m_fTurned < HalfTurn / 2;
        pComing.Active = !pLeaving.Active;
    }

    private Label _Label(string strPath) => Surface.Get<Label>(strPath);

    /// <summary>
    /// Resets the card first, so prices, flags and counters set before this call are wiped.
    /// </summary>
    private void _Begin(string strID, string strTitle, string strDesc, string strIcon)
    {
        PanelDistInit();
        m_itemID = strID;
        _Label("Title").Text = Back.Get<Label>("Title").Text = strTitle;
        Back.Get<Label>("Label").Text = strDesc;
        m_pImageSprite.Picture = strIcon == "" ? null : Assets.Picture(IconFolder + strIcon);
    }

    private void _SetCosts(AssetCostKind eKind, int iNum, AssetCostKind eSecondKind = AssetCostKind.None, int iSecondNum = 0)
    {
        (m_eCostType, m_iCostNum, m_eSecondCostType, m_iSecondCostNum) = (eKind, iNum, eSecondKind, iSecondNum);
        // The icon is the child of CostType whose node name equals the currency's enum name, or
        // GoldMana for any pair. Renaming a node or an enum member leaves the price without its
        // icon.
        var strShown = eSecondKind == AssetCostKind.None ? eKind.ToString() : "GoldMana";
        foreach (var pIcon in Surface.Child("CostType").Children)
            pIcon.Active = pIcon.Name == strShown;
        // Shows the first amount only; the second is kept in its field.
        _Label("CostNum").Text = GlobalVariable.NumberSpacing(iNum);
        // Needs the price fields set above, because ShortCosts is built from them.
        SetCostTextColor();
    }

    private void _ShowCounter(int iOwned, int iAllowed)
    {
        Surface.Child("CreateNum").Active = true;
        (_Label("CreateNum/Num").Text, _Label("CreateNum/Max").Text) = ($"{iOwned}", $"{iAllowed}");
    }
}
