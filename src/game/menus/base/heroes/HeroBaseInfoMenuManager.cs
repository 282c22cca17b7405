/*
 * Fills one window in one of two ways, the terms of raising the hero base by a level or the hero
 * set in it, and turns button presses into flags. Initialize picks the half by the menu type and
 * clears the flags last. The upgrade half also settles which button, if any, may answer a press.
 * PikOnButtonClick compares presses with that button and records the outcome for the getters.
 * Nothing is spent here; the short costs wait in the base class's arrays.
 */
namespace Velmora.Game;

/// <summary>The hero base's information and upgrade window. Its owner charges for the upgrade and starts it.</summary>
public sealed class HeroBaseInfoMenuManager : FacilityWindowBase
{
    /// <summary>
    /// A name prefix, completed in _ShowButton with the number of costs less one: a level with two
    /// costs uses UpgradeBtn01, and one without costs falls back to UpgradeBtn00.
    /// </summary>
    private const string PayableButtons = "UpgradeBtn";
    private const string ShortButtons = "UpgradeDisable";

    /// <summary>The upgrade was refused because no worker is free.</summary>
    public bool m_bWorker;

    /// <summary>
    /// After _ShowUpgrade at most one of these two is set, and neither if the base's data is not
    /// complete.
    /// </summary>
    private Node? m_pActiveUpgradeBtn;
    private Node? m_pActiveUpgradeDisBtn;
    private bool m_bUpgrade;
    private bool m_dUpgradeDis;

    public bool IsUpgrade() => m_bUpgrade;

    /// <summary>An upgrade was asked for that the player cannot pay.</summary>
    public bool IsUpgradeDis() => m_dUpgradeDis;

    public bool IsWorker() => m_bWorker;
    public int[] GetUpgradeCostvalue() => m_iUpgradeCostValue;
    public AssetCostKind[] GetUpgradeCostType() => m_eUpgradeCostType;
    public void SetUpgrade(bool bUpgrade) => m_bUpgrade = bUpgrade;
    public void Reset() => m_bClose = m_bUpgrade = m_dUpgradeDis = m_bWorker = false;

    public void Initialize(HeroBaseClass pHeroBase, HeroInfoMenuType eType, MapEditorProc? pMapEditor)
    {
        m_pMapEditor = pMapEditor;
        if (FacilityItemManager.Instance.GetItem(pHeroBase.m_eFacilityType) is not { } pItem)
            return;

        // Stored levels count from zero. A base stored at level 2 is level 3 to the player, and
        // its upgrade reads row 3 and shows model 3.
        var (iLevel, bUpgrade) = (pHeroBase.m_iLevel, eType == HeroInfoMenuType.UPGRADE);
        LevelTitle.Show(Node.Child("Window"), pItem.m_strName, Msg.IFO_LEVEL_NAME, iLevel, bUpgrade);
        _Row("AttackInfo/Endurance").SetValue(0, pItem.GetHP(iLevel));
        _ShowMode(pHeroBase, bUpgrade);
        _SetActive(bUpgrade, "AttackInfo/Upgrade");
        _SetActive(!bUpgrade, "HeroInfo");
        if (bUpgrade)
            _ShowUpgrade(pHeroBase, pItem.GetLevelItem(iLevel + 1));
        else
            _ShowSetHero(pHeroBase.m_eSetHeroType);
        _ShowModel(pHeroBase.m_eFacilityType, bUpgrade ? iLevel + 1 : iLevel);
        Reset();
    }

    public override void PikOnButtonClick(Node pButton)
    {
        // In this tutorial step even the close button is ignored, so the player can leave only by
        // way of the payable upgrade button.
        if (TutorialManager.Instance.GetNowParam() == TutorialParam.HERO_ITEM_BTN && pButton != m_pActiveUpgradeBtn)
            return;

        if (pButton == CloseBtn)
        {
            m_bClose = true;
            _PlayCancel();
        }
        else if (pButton == m_pActiveUpgradeBtn || pButton == m_pActiveUpgradeDisBtn)
        {
            // The worker test comes first and overrules both buttons. With no free worker, or no
            // map editor to ask, m_bWorker is set and the other two stay false. Otherwise the
            // payable button sets m_bUpgrade and the other m_dUpgradeDis, so a press leaves
            // exactly one of the three true.
            m_bWorker = !HasFreeWorker;
            m_bUpgrade = !m_bWorker && pButton == m_pActiveUpgradeBtn;
            m_dUpgradeDis = !m_bWorker && !m_bUpgrade;
            if (m_bUpgrade)
                _PlayEnter();
        }
    }

    private void _ShowUpgrade(HeroBaseClass pHeroBase, FacilityLevelItem pNext)
    {
        _Row("AttackInfo/Upgrade/Endurance").SetValue(1, pNext.m_iHP - pHeroBase.GetLevelItem().m_iHP);
        _ShowUpgradeTime(pNext.m_tTimeSpan);
        // The window is reused, and the next level may have another number of costs, so both
        // families are hidden before one button is shown.
        _HideButtons(PayableButtons);
        _HideButtons(ShortButtons);
        m_pActiveUpgradeBtn = m_pActiveUpgradeDisBtn = null;
        _SetActive(pHeroBase.IsCompleteData(), "Upgrade/UpgradeInfo");
        if (!pHeroBase.IsCompleteData())
            return;

        // This has to run before GetEnoughCostCount, which counts the kinds recorded here. Despite
        // its name, zero means that nothing is short.
        _RecordShortCosts(pNext);
        var bLevelMet = _ShowNeedLevel(pNext, MapManager.GetFacilityData(FacilityType.Fortress));
        // If costs alone fall short, the other button stays pressable, so that a press can still
        // be reported through m_dUpgradeDis. A fortress that is too low makes it unavailable.
        if (bLevelMet && GetEnoughCostCount() == 0)
            m_pActiveUpgradeBtn = _ShowButton(PayableButtons, pNext, true);
        else
            m_pActiveUpgradeDisBtn = _ShowButton(ShortButtons, pNext, bLevelMet);

        // One short kind reddens every amount.
        if (GetEnoughCostCount() > 0)
        {
            // A short cost rules out the payable branch above, so the other button is set here.
            foreach (var pTag in m_pActiveUpgradeDisBtn!.Children)
                pTag.Find<Label>("Num")?.Color = PriceTag.Red;
        }

        // Picks the heroes that this upgrade unlocks. A base stored at level 1 is level 2 and
        // becomes 3, so heroes with base rank 3 are listed, which is 1 + 2.
        _ShowUnlocks([.. GlobalVariable.GetHeroInfoList()
            .Where(pHero => CharacterManager.Instance.GetHeroLevelInfo(pHero.m_eType).GetBaseRank() == pHeroBase.m_iLevel + 2)
            .Select(pHero => Products.GetIcon(pHero.m_eType, 0))]);
    }

    private void _ShowSetHero(CharacterType eHero)
    {
        var bSet = eHero != CharacterType.CHR_NONE;
        var iLevel = bSet ? Products.GetLevel(eHero) : 0;
        var iFee = bSet ? CharacterManager.Instance.GetHeroLevelInfo(eHero).GetHeroLevelItem(iLevel).GetRentalMoney() : 0;
        _Row("HeroInfo/RentalInfo/GetPoint").SetValue(0, iFee);

        // The counts are the player's own and say nothing about a fortress that is being visited.
        var iRentals = bSet && m_pMapEditor != null ? GlobalVariable.GetHeroRentalCount(eHero) : 0;
        _Row("HeroInfo/RentalInfo/RentalCnt").SetValue(0, iRentals);
        // With no hero set this still asks for a picture, at level 0, but the image is hidden just
        // below.
        Node.Get<Image>("HeroInfo/SetHero/Image").Picture = Products.GetIcon(eHero, iLevel);
        _SetText("HeroInfo/SetHero/Level", $"{iLevel + 1}");
        _SetActive(bSet, "HeroInfo/SetHero/Image", "HeroInfo/SetHero/Text", "HeroInfo/SetHero/Shield", "HeroInfo/SetHero/Level");
        _SetActive(!bSet, "HeroInfo/SetHero/Empty");
    }

    private FactoryInfomationItem _Row(string strPath) => Node.Get<FactoryInfomationItem>(strPath);
}
