/*
 * Shows one facility in information or upgrade mode and turns button presses into flags for the
 * owner to poll. Initialize stores the facility and its data, fills the title, text, model and
 * values from them, and clears the flags at the end. In upgrade mode _ShowUpgrade also works out
 * whether the upgrade can be had and keeps the answer in m_bUpgradeDisBtn. A press on the active
 * button goes to _ConfirmUpgrade, which ends as no free worker, refused, or paid. Each outcome
 * sets m_bClose, which blocks further presses until AllFlagOff.
 */
namespace Velmora.Game;

/// <summary>A facility's information and upgrade window. It charges for an upgrade; its owner starts it.</summary>
public sealed partial class FactoryInfomationMenuManager : FacilityWindowBase
{
    private const string ButtonFamily = "UpgradeBtn";
    private const float BlockRaise = MapManager.m_fBlockHeight - 1f;

    /// <summary>The upgrade was refused because no worker is free.</summary>
    public bool m_bWarkFlag;

    private FactoryInfoMenuType m_eMenuType;
    private FacilityBaseClass m_pBaseClass = null!;
    private FacilityItem m_pFacilityItem = null!;
    private FacilityType m_eFacilityType;
    private int m_iLevel;
    private Node? m_pActiveUpgradeBtn;
    /// <summary>
    /// Set together with m_bClose when the player dismisses the window; it makes IsUpgrade and
    /// IsUpgradeDis answer false.
    /// </summary>
    private bool m_bCloseBtn;
    private bool m_bUpgradeFlag;
    private bool m_bUpgradeDis;
    /// <summary>
    /// The needed level is missing or a cost is short. _ShowUpgrade sets it and _ConfirmUpgrade
    /// reads it; AllFlagOff must leave it alone, since Initialize calls that afterwards.
    /// </summary>
    private bool m_bUpgradeDisBtn;

    private bool IsUpgradeMode => m_eMenuType == FactoryInfoMenuType.Upgrade;

    private FacilityLevelItem Row => m_pFacilityItem.GetLevelItem(m_iLevel);

    private FacilityLevelItem NextRow => m_pFacilityItem.GetLevelItem(m_iLevel + 1);

    private MonumentInfo? Monument =>
        m_pBaseClass is MonumentClass pMonument ? MonumentManager.GetMonumentInfo(pMonument.GetMonumentType()) : null;

    private SpecialDecoInfo? SpecialDeco =>
        m_pBaseClass.IsSpDecoObject() ? SpecialDecoManager.GetSpDecoInfo(m_eFacilityType) : null;

    /// <summary>An upgrade was confirmed and is paid.</summary>
    public bool IsUpgrade() => m_bUpgradeFlag && !m_bCloseBtn;

    /// <summary>An upgrade was asked for that the player cannot pay.</summary>
    public bool IsUpgradeDis() => m_bUpgradeDis && !m_bCloseBtn;

    public bool IsWark() => m_bWarkFlag;
    public bool IsUpgradeCansel() => false;
    public bool IsUseCrystal() => false;
    public int[] GetUpgradeCostValue() => m_iUpgradeCostValue;
    public AssetCostKind[] GetUpGradeCostType() => m_eUpgradeCostType;
    public void SetUpGrade(bool bUpgrade) => m_bUpgradeFlag = bUpgrade;
    public void AllFlagOff() => m_bUpgradeDis = m_bWarkFlag = m_bClose = m_bCloseBtn = m_bUpgradeFlag = false;

    public void Initialize(MapEditorProc? pMapEditor, FacilityBaseClass pFacility, FactoryInfoMenuType eType)
    {
        m_pMapEditor = pMapEditor;
        var bBlock = MapManager.IsBlockType(pFacility.m_eFacilityType);
        // A block is looked up under its block type, and m_eFacilityType holds that kind from then
        // on.
        var eKind = bBlock ? pFacility.m_eFacilityBlockType : pFacility.m_eFacilityType;
        // A kind without an item leaves the window as it was, flags included, except for
        // m_pMapEditor.
        if (FacilityItemManager.Instance.GetItem(eKind) is not { } pItem)
            return;

        (m_pBaseClass, m_pFacilityItem, m_eFacilityType) = (pFacility, pItem, eKind);
        (m_iLevel, m_eMenuType) = (pFacility.m_iLevel, eType);
        // Monument, SpecialDeco, Row and NextRow all read the fields assigned just above, so
        // nothing may be shown before that.
        LevelTitle.Show(Node.Child("Window"), Monument?.m_sName ?? pItem.m_strName, Msg.IFO_LEVEL_NAME, m_iLevel, IsUpgradeMode);
        _SetText("MessageLabel", SpecialDeco?.m_sDesc ?? pItem.m_strDesc);
        _ShowMode(pFacility, IsUpgradeMode);
        if (IsUpgradeMode)
            _ShowUpgrade();
        _DressModel(_ShowModel(eKind, IsUpgradeMode ? m_iLevel + 1 : m_iLevel, bBlock ? BlockRaise : 0f));
        _ShowValues();
        AllFlagOff();
    }

    public void UseUpgradeCost()
    {
        // Each call charges again and passes bNotCheck, so the caller must have settled that the
        // player can pay.
        foreach (var (eKind, iAmount) in _GetCosts(NextRow))
            GlobalVariable.UseAssetCost(eKind, iAmount, bNotCheck: true);
    }

    public override void PikOnButtonClick(Node pButton)
    {
        if (m_bClose)
            return;

        if (pButton == m_pActiveUpgradeBtn)
        {
            _PlayEnter();
            _ConfirmUpgrade();
        }
        else if (pButton == CloseBtn && TutorialManager.Instance.GetNowParam() != TutorialParam.INFO_UPGRADE_BTN)
        {
            // Not reached while the tutorial stands at INFO_UPGRADE_BTN, which leaves the upgrade
            // button as the only one that acts.
            m_bClose = m_bCloseBtn = true;
            _PlayCancel();
        }
    }

    private void _ConfirmUpgrade()
    {
        m_bClose = true;
        // Workers are checked before the price, so a player who lacks both is told only of the
        // worker. An upgrade that takes no time needs none.
        if (NextRow.m_tTimeSpan > TimeSpan.Zero && !HasFreeWorker)
        {
            m_bWarkFlag = true;
            return;
        }

        (m_bUpgradeFlag, m_bUpgradeDis) = (!m_bUpgradeDisBtn, m_bUpgradeDisBtn);
        // Just one of the two flags is set. The charge is taken at once, so an owner that sees
        // IsUpgrade must not charge again.
        if (m_bUpgradeFlag)
            UseUpgradeCost();
    }

    private void _ShowUpgrade()
    {
        // For a staircase, the level need, the shortage check and the button use the row of the
        // plain block.
        var pRow = MapManager.IsBlockStaircaseType(m_eFacilityType)
            ? FacilityItemManager.Instance.GetItem(FacilityType.Block)!.GetLevelItem(m_iLevel + 1)
            : NextRow;

        // A selected fortress is off the map.
        var pFortress = m_eFacilityType == FacilityType.Fortress
            ? m_pBaseClass
            : MapManager.GetFacilityData(FacilityType.Fortress);
        var bLevelMet = _ShowNeedLevel(pRow, pFortress);
        _ShowUpgradeTime(NextRow.m_tTimeSpan);
        _RecordShortCosts(pRow);
        // Whatever its name suggests, a GetEnoughCostCount above 0 counts against the upgrade.
        m_bUpgradeDisBtn = !bLevelMet || GetEnoughCostCount() > 0;
        _HideButtons(ButtonFamily);
        m_pActiveUpgradeBtn = _ShowButton(ButtonFamily, pRow, bLevelMet);
        if (m_eFacilityType is FacilityType.Inn or FacilityType.MagicLabo)
            _SetNextList();
    }

    private void _SetNextList()
    {
        var pTable = FacilityItemManager.Instance.GetUnloCkInfo(m_eFacilityType)!;
        var pUnits = pTable.m_pInnItemList.Where(pUnit => IsNew(pUnit.IsUnlock))
            .Select(pUnit => Products.GetIcon(pUnit.GetCharacterType(), 0));
        var pSpells = pTable.m_pMagicLaboItemList.Where(pMagic => IsNew(pMagic.IsUnlock))
            .Select(pMagic => Products.GetIcon(pMagic.GetMagicType()));
        _ShowUnlocks([.. pUnits, .. pSpells]);

        // Lists only what this one step opens: a unit unlocked from level index 3 appears when
        // m_iLevel is 2, but not when it is 1 or 3.
        bool IsNew(Func<int, bool> isUnlocked) => !isUnlocked(m_iLevel) && isUnlocked(m_iLevel + 1);
    }

    private void _DressModel(FacilityBaseClass pModel)
    {
        if (MapManager.IsBlockStaircaseType(m_eFacilityType) && MapManager.CreateStaircaseChild(pModel) is { } pStaircase)
        {
            pStaircase.Node.Scale = Vector3.One;
            pStaircase.InitEditMode();
            pStaircase.SetCollider(false);
        }

        // The model is made from a kind and a level alone, so the monument type has to be copied
        // from the facility itself.
        if (pModel is MonumentClass pCopy && m_pBaseClass is MonumentClass pMonument)
        {
            pCopy.SetMonumentType(pMonument.GetMonumentType());
            pCopy.SetMonumentBall();
        }
    }
}
