/*
 * Lays out the button bar and dresses its buttons for the selected facility or the object being
 * placed. Initialize has to come first, as it fills the button array that every other step reads.
 * SetMenuMode then picks the mode, shows that mode's row of buttons and sets the sprites and
 * titles that depend on the facility's state. From then on OnUpdate refreshes the boost button
 * each frame while a boost mode is active.
 */
using static Velmora.Game.OperationMenuManager.OperationMenuButton;

namespace Velmora.Game;

/// <summary>The bar of buttons for the selected facility. It only shows them: the home controller acts on their clicks.</summary>
public sealed partial class OperationMenuManager : Component
{
    /// <summary>
    /// Also sets the width of the bar's background: four buttons make 560.
    /// </summary>
    private const int ButtonPitch = 140;
    private const float ButtonY = -242;

    private static readonly (OperationMenuButton Slot, Msg Title)[] s_pTitles =
    [
        (CrystalBtn, Msg.IFO_GUIDE_CRYSTAL_TITLE), (InfoBtn, Msg.IFO_GUIDE_INFO_TITLE), (NoBtn, Msg.IFO_GUIDE_NO_TITLE),
        (OnBtn, Msg.IFO_GUIDE_OK_TITLE), (UpgradeBtn, Msg.IFO_GUIDE_UPGRADE_TITLE),
        (ManaCollectionBtn, Msg.IFO_GUIDE_GOLD_TITLE), (GoldCollectionBtn, Msg.IFO_GUIDE_GOLD_TITLE),
        (LaboBtn, Msg.IFO_GUIDE_LABO_TITLE), (EmployBtn, Msg.IFO_GUIDE_EMPLOY_TITLE), (MagicBtn, Msg.IFO_GUIDE_MAGIC_TITLE),
        (TurnBtn, Msg.IFO_GUIDE_TURN_TITLE), (HeroBtn, Msg.IFO_GUIDE_HERO_TITLE), (HeroUpBtn, Msg.IFO_GUIDE_HERO_UPGRADE_TITLE),
        (BoostBtn, Msg.IFO_GUIDE_BOOST_TITLE), (StairsBtn, Msg.IFO_GUIDE_STAIRS_TITLE), (TrapBtn, Msg.IFO_GUIDE_TRAP_TITLE),
        (TrapAllBtn, Msg.IFO_GUIDE_TRAP_ALL_TITLE), (StorageBtn, Msg.IFO_STORAGE_NAME),
        (RemovalBtn, Msg.IFO_GUIDE_REMOVAL_TITLE), (AlchemyBtn, Msg.IFO_ALCHEMY_TITLE),
    ];

    /// <summary>
    /// Indexed by OperationMenuButton and filled in Initialize. Two slots can stand for the same
    /// child, so moving or hiding one affects the other.
    /// </summary>
    private readonly Node[] m_pButtonList = new Node[(int)Max];
    private Widget m_pWindowWidget = null!;
    private Label m_pFacilityLabel = null!;
    /// <summary>
    /// Set when a facility is selected and read by OnUpdate. The overload for placing an object
    /// leaves it unchanged.
    /// </summary>
    private FacilityBaseClass? m_pBaseClass;
    private OperationMenuMode m_eType;
    private bool m_bStairsBtn = true;

    /// <summary>
    /// The names double as names of child nodes and as the words in the layout rows, so renaming
    /// one means changing those too. Max has to stay last, as it sizes the button array and ends
    /// the loop in Initialize.
    /// </summary>
    public enum OperationMenuButton
    {
        CrystalBtn, InfoBtn, NoBtn, OnBtn, UpgradeBtn, ManaCollectionBtn, GoldCollectionBtn, LaboBtn, EmployBtn, MagicBtn,
        EraseBtn, TurnBtn, HeroBtn, HeroUpBtn, DebugEraseBtn, BoostBtn, StairsBtn, TrapBtn, TrapAllBtn, StorageBtn, RemovalBtn,
        AlchemyBtn, Max,
    }

    public void Initialize()
    {
        // EraseBtn uses the child "NoBtn", and DebugEraseBtn uses the child "EraseBtn"; the other
        // slots use the child of their own name.
        for (var eSlot = CrystalBtn; eSlot < Max; eSlot++)
            m_pButtonList[(int)eSlot] = Node.Child($"{eSlot switch { EraseBtn => NoBtn, DebugEraseBtn => EraseBtn, _ => eSlot }}");
        foreach (var (eSlot, eTitle) in s_pTitles)
            _SetTitle(eSlot, MessageManager.GetText(eTitle));
        // This text is separate from the button's title and is shown only at the top level, by
        // _ReadyUpgradeButton.
        _Button(UpgradeBtn).Get<Label>("Label").Text = MessageManager.GetText(Msg.IFO_COMING_SOON);

        m_pWindowWidget = Node.Get<Widget>("Window");
        m_pFacilityLabel = Node.Get<Label>("FacilityName");
        m_pFacilityLabel.Text = "";
        _Button(StorageBtn).Active = false;
    }

    public void SetMenuMode(FacilityBaseClass pFacility)
    {
        FacilityAutoUpload.Instance.SendAllData();
        var bUpgrade = !pFacility.IsCompleteData();
        _SetMenuMode(pFacility.GetOperationMenuMode(), bUpgrade, pFacility.IsStorageType());
        m_pBaseClass = pFacility;

        // Runs after _SetMenuMode because it switches on the m_eType stored there.
        _ReadyOwnButton(pFacility);
        if (!bUpgrade)
            _ReadyUpgradeButton(pFacility);
        if (pFacility.IsStorageType())
            _SetSprite(StorageBtn, pFacility.IsStorageDisp() && !bUpgrade ? "btn_0238" : "btn_0239");
    }

    /// <summary>For an object that is being placed.</summary>
    public void SetMenuMode(OperationMenuMode eMode) => _SetMenuMode(eMode, false, false);

    /// <summary>
    /// With the server list in use the level is counted from 1, so m_iLevel 2 is shown as 3 in
    /// brackets before the name. Otherwise LevelTitle gets the raw level. A facility without a
    /// table row gets an empty name.
    /// </summary>
    public void SetFacilityName(FacilityBaseClass? pFacility) => m_pFacilityLabel.Text = pFacility == null
        ? ""
        : !MessageManager.IsServerListInUse
        ? LevelTitle.Format(GetItem(pFacility)?.GetName() ?? "", Msg.IFO_LEVEL_NAME, pFacility.m_iLevel)
        : $"{FixedText.OpenBracket}{pFacility.m_iLevel + 1}{MessageManager.GetText(Msg.IFO_LEVEL_NAME)}{FixedText.CloseBracket}"
          + GetItem(pFacility)?.GetName();

    public void SetStairsBtn(bool bOn)
    {
        // During this tutorial step the button stays off even if the caller asks for on, and
        // IsStairsBtn reports that result, not the request.
        m_bStairsBtn = bOn && TutorialManager.Instance.GetNowParam() != TutorialParam.SAKABA_ETC_PLACE;
        _SetSprite(StairsBtn, m_bStairsBtn ? "btn_0218" : "btn_0219");
    }

    public bool IsStairsBtn() => m_bStairsBtn;

    public OperationMenuMode GetModeType() => m_eType;

    public Vector3 GetButtonPosition(OperationMenuButton eSlot) => _Button(eSlot).WorldPosition;

    protected override void OnUpdate()
    {
        // Relies on the order of OperationMenuMode: BoostMana and every mode after it are treated
        // as boost modes.
        if (m_eType < OperationMenuMode.BoostMana || m_pBaseClass == null)
            return;

        var bBoost = m_pBaseClass.IsBoost();
        var tLeft = m_pBaseClass.GetBoostEndTime();
        _SetSprite(BoostBtn, bBoost ? "btn_0211" : "btn_0210");
        // While boosting, the title is the time left. The flag passed to GetTimeStr is true below
        // one hour: true for 59 minutes, false for 90.
        _SetTitle(BoostBtn,
            bBoost ? GlobalVariable.GetTimeStr(tLeft, tLeft.TotalHours < 1) : MessageManager.GetText(Msg.IFO_GUIDE_BOOST_TITLE));
    }

    /// <summary>The table row that names a facility; twin kinds share one.</summary>
    public static FacilityItem? GetItem(FacilityBaseClass pFacility) =>
        FacilityItemManager.Instance.GetItem(pFacility.GetFacilityType() switch
        {
            FacilityType.Wall_R => FacilityType.Wall_L,
            FacilityType.BlockStaircaseL or FacilityType.BlockStaircaseR => FacilityType.Block,
            var eType => eType,
        });

    private void _ReadyOwnButton(FacilityBaseClass pFacility)
    {
        switch (m_eType)
        {
            // The mode must match the facility's class, here and in the gold case, or the cast
            // throws.
            case OperationMenuMode.ManaCollection or OperationMenuMode.BoostMana:
                _SetSprite(ManaCollectionBtn, ((ManaPompClass)pFacility).IsGetMana() ? "btn_0058" : "btn_0060");
                break;
            case OperationMenuMode.GoldCollection or OperationMenuMode.BoostGold:
                _SetSprite(GoldCollectionBtn, ((GoldPompClass)pFacility).IsGetGold() ? "btn_0062" : "btn_0064");
                break;
            case OperationMenuMode.Employ or OperationMenuMode.BoostInn:
                _SetTitle(EmployBtn,
                    MessageManager.GetText(pFacility is GuardCampClass ? Msg.IFO_GUIDE_CAMP_TITLE : Msg.IFO_GUIDE_EMPLOY_TITLE));
                break;
            case OperationMenuMode.AlchemyBtn:
                // The sprite depends on whether the resource is still below its maximum; a full
                // store gets the second one.
                var pResource = GlobalVariable.GetResourceInfoValue();
                _SetSprite(AlchemyBtn, pResource.m_iValue < pResource.m_iMaxValue ? "btn_0248" : "btn_0249");
                break;
        }
    }

    private void _ReadyUpgradeButton(FacilityBaseClass pFacility)
    {
        var bFortress = pFacility.GetFacilityType() == FacilityType.Fortress;
        // Levels count from 0, so with a maximum of 10 the top is reached at m_iLevel 9. A
        // facility without a table row has a maximum of 0 and always counts as being at the top.
        var bTop = pFacility.m_iLevel + 1 >= (bFortress ? GlobalVariable.MaxLevelBase : GetItem(pFacility)?.m_iMaxLevel ?? 0);
        // Only a fortress at its top level stops taking clicks. Other facilities at the top get
        // the label and the other sprite but stay clickable.
        _Button(UpgradeBtn).Get<Button>().Clicks = !(bTop && bFortress);
        _Button(UpgradeBtn).Child("Label").Active = bTop;
        _SetSprite(UpgradeBtn, bTop ? "btn_0021" : "btn_0019");
    }

    private Node _Button(OperationMenuButton eSlot) => m_pButtonList[(int)eSlot];

    private void _SetSprite(OperationMenuButton eSlot, string strSprite) => _Button(eSlot).Get<Image>().Sprite = strSprite;

    private void _SetTitle(OperationMenuButton eSlot, string strTitle) => _Button(eSlot).Get<Label>("Title").Text = strTitle;
}
