namespace Velmora.Game;

/// <summary>What a facility's and the hero base's window share: the model, the HP bonuses and the upgrade's terms.</summary>
public abstract class FacilityWindowBase : InfoWindowBase
{
    private const int UnlocksInView = 2;
    private const float PortraitWidth = 236f;
    private const float LargestModelScale = 25f;
    private const int HeightBonusPercentPerRow = 5;

    /// <summary>For each cost slot, its kind and its whole amount if the player cannot pay it.</summary>
    public AssetCostKind[] m_eUpgradeCostType = [];
    public int[] m_iUpgradeCostValue = [];

    /// <summary>None in the viewer.</summary>
    protected MapEditorProc? m_pMapEditor;

    private Node? m_pModelObject;

    protected bool HasFreeWorker => m_pMapEditor?.GetFreeWorkerNum(false) > 0;

    public int GetEnoughCostCount() => m_eUpgradeCostType.Count(eKind => eKind != AssetCostKind.None);

    public void Release() => m_pModelObject?.Destroy();

    /// <summary>A block counts once for each of the facility's columns that it carries.</summary>
    public static int GetBlockBonus(FacilityBaseClass pFacility) => Enumerable
        .Range(pFacility.m_sBlockPos.x, pFacility.m_iBlockSize)
        .SelectMany(x => MapManager.m_pBlockClassList.Where(pBlock => pBlock.Covers(x, pFacility.m_sBlockPos.y)))
        .Sum(pBlock => FacilityItemManager.Instance.GetItem(pBlock.m_eFacilityBlockType)?.GetHP(pBlock.m_iLevel) ?? 0);

    public static int GetHeightBonus(FacilityBaseClass pFacility) =>
        pFacility.m_iBlockSize * HeightBonusPercentPerRow * (pFacility.m_sBlockPos.y + 1) * (pFacility.GetMaxHitPoint() / 100);

    protected static IEnumerable<(AssetCostKind Kind, int Amount)> _GetCosts(FacilityLevelItem pRow) =>
        pRow.m_eCostKind.Zip(pRow.m_iCostNum).Where(cost => cost.First != AssetCostKind.None);

    /// <summary>Shows the upgrade group, or else the bonuses of the place where the facility stands.</summary>
    protected void _ShowMode(FacilityBaseClass pFacility, bool bUpgrade)
    {
        _SetActive(bUpgrade, "Upgrade");
        _SetActive(!bUpgrade, "Window/Correction");
        _SetActive(false, "Upgrade/NextList");
        _SetText("Window/Correction/BlockNum", $"+{GetBlockBonus(pFacility)}");
        _SetText("Window/Correction/HeightNum", $"+{GetHeightBonus(pFacility)}");
    }

    protected FacilityBaseClass _ShowModel(FacilityType eType, int iLevel, float fRaise = 0f)
    {
        Release();
        m_pModelObject = MapManager.CreateFacility(0f, 0f, eType, iLevel, bForce: true)!;
        m_pModelObject.Name = "InfoMenu";
        m_pModelObject.SetParent(Node.Child("FactoryBase/offset"));
        (m_pModelObject.Position, m_pModelObject.Scale) = (new Vector3(0f, fRaise, 0f), Vector3.One);

        var pModel = m_pModelObject.Get<FacilityBaseClass>();
        pModel.InitInfomationMode();
        var fScale = Math.Min(LargestModelScale, PortraitWidth / (pModel.m_iBlockSize * MapManager.m_fBlockWidth));
        Node.Child("FactoryBase").Scale = new Vector3(fScale, fScale, 1f);
        return pModel;
    }

    protected void _ShowUpgradeTime(TimeSpan tTime) => _SetText("Upgrade/Time/Num", GlobalVariable.GetTimeStr(tTime, true));

    /// <summary>Shows whether the fortress is high enough for the row, and answers that.</summary>
    protected bool _ShowNeedLevel(FacilityLevelItem pRow, FacilityBaseClass? pFortress)
    {
        var bMet = (pFortress?.m_iLevel ?? 0) + 1 >= pRow.GetNeedLevel();
        _SetActive(bMet, "Upgrade/UpgradeInfo/BarBlue");
        _SetActive(!bMet, "Upgrade/UpgradeInfo/BarRed");
        _SetText("Upgrade/UpgradeInfo/Label", bMet
            ? MessageManager.GetText(Msg.FCT_UPGRADE_INFO_00)
            : MessageManager.GetText(Msg.FCT_UPGRADE_INFO_01, $"{pRow.GetNeedLevel()}"));
        return bMet;
    }

    protected void _RecordShortCosts(FacilityLevelItem pRow)
    {
        var pShort = pRow.m_eCostKind.Zip(pRow.m_iCostNum, (eKind, iAmount) =>
            eKind == AssetCostKind.None || GlobalVariable.IsSufficientAssetCost(eKind, iAmount)
                ? (Kind: AssetCostKind.None, Amount: 0)
                : (Kind: eKind, Amount: iAmount)).ToList();
        m_eUpgradeCostType = [.. pShort.Select(cost => cost.Kind)];
        m_iUpgradeCostValue = [.. pShort.Select(cost => cost.Amount)];
    }

    protected void _HideButtons(string strFamily)
    {
        for (var i = 0; i < FacilityLevelItem.CostSlots; i++)
            _SetActive(false, $"Upgrade/{strFamily}{i:00}");
    }

    /// <summary>Shows the button of a family that has as many price tags as the row has costs.</summary>
    protected Node _ShowButton(string strFamily, FacilityLevelItem pRow, bool bPressable)
    {
        var pCosts = _GetCosts(pRow).DefaultIfEmpty().ToList();
        var pButton = Node.Child($"Upgrade/{strFamily}{pCosts.Count - 1:00}");
        pButton.Active = true;
        pButton.Get<Button>().Available = bPressable;
        foreach (var (i, (eKind, iAmount)) in pCosts.Index())
        {
            var pTag = pButton.Child($"Item{i:00}");
            PriceTag.Show(pTag.Get<Label>("Num"), pTag, eKind, iAmount, bSpacing: true);
        }

        return pButton;
    }

    protected void _ShowUnlocks(List<Picture> pIcons)
    {
        var pGrid = Node.Child("Upgrade/NextList/Grid");
        _SetActive(true, "Upgrade/NextList");
        var bScrolls = pIcons.Count > UnlocksInView;
        pGrid.Get<Grid>().Pivot = bScrolls ? Pivot.TopLeft : Pivot.Center;

        // A scroll view keeps its grid's starting place, so a long list is aligned by moving the view around it.
        var pView = pGrid.Parent!.Get<Panel>();
        var fShift = bScrolls ? (pView.Clip.X - pGrid.Get<Grid>().Cell.X) / 2 : 0f;
        pView.Node.X += pView.ClipCenter.X - fShift;
        pView.ClipCenter = new Vector2(fShift, 0f);
        foreach (var (pItem, pIcon) in IconGrid.Fill(pGrid, pIcons.Count, UnlocksInView).Zip(pIcons))
            pItem.Get<Image>("image").Picture = pIcon;
    }
}
