namespace Velmora.Game;

/// <summary>One facility kind or one article of the shop.</summary>
public sealed partial class FacilityItem
{
    public string m_itemID = "";
    public string m_strName = "";
    public FacilityAssetMenuKind m_eMenuKind;
    public FacilityAssetKind m_eKind;
    public int m_iBlockSize;
    public int m_iZocSize;

    /// <summary>How many levels share one model.</summary>
    public int m_iSplitLevel;

    public int m_iMaxLevel;
    public TimeSpan m_tBoost;
    public FacilityType m_eFacilityType;
    public string m_strDesc = "";
    public int m_iParam1;

    /// <summary>Frames between a tower's shots, or between the units that leave a guard camp.</summary>
    public int m_iParam2;

    /// <summary>The multiplier of a boost.</summary>
    public int m_iParam3;

    /// <summary>A pump's production interval, or how long a shield lasts.</summary>
    public TimeSpan m_tParam4;

    /// <summary>The name of a tower's or trap's range text, or of a special decoration's buff.</summary>
    public string m_strParam5 = "";

    public FacilityLevelInfo? m_pLevelInfo;
    public bool m_bStoreItem;
    public string m_strIconName = "";
    public string m_iOS_ID = "";
    public string m_Android_ID = "";

    /// <summary>The price of a shield-tab article; what a crystal or treasure article grants.</summary>
    public int m_iMoney;

    public AssetCostKind m_eCostKind;

    /// <summary>The quantity of a shield-tab article; the price of a crystal or treasure article.</summary>
    public int m_iCostNum;

    public AssetCostKind m_eRealizationCostKind;

    public string GetItemID() => m_itemID;
    public string GetName() => m_strName;
    public string GetDesc() => m_strDesc;
    public FacilityAssetMenuKind GetMenuKind() => m_eMenuKind;
    public FacilityAssetKind GetKind() => m_eKind;
    public int GetBlockSize() => m_iBlockSize;
    public int GetZocSize() => m_iZocSize;
    public int GetSplitLevel() => m_iSplitLevel;
    public int GetMaxLevel() => m_iMaxLevel;
    public TimeSpan GetBoostTime() => m_tBoost;
    public FacilityType GetFacilityType() => m_eFacilityType;
    public int GetParam1() => m_iParam1;
    public int GetParam2() => m_iParam2;
    public int GetParam3() => m_iParam3;
    public TimeSpan GetParam4() => m_tParam4;
    public string GetParam5() => m_strParam5;
    public string GetIconName() => m_strIconName;
    public string GetMobileID() => m_Android_ID;
    public int GetMoney() => m_iMoney;
    public void SetMoney(int iMoney) => m_iMoney = iMoney;
    public AssetCostKind GetCostKind() => m_eCostKind;
    public int GetCostNum() => m_iCostNum;
    public AssetCostKind GetRealizationCostKind() => m_eRealizationCostKind;
    public bool IsStoreItem() => m_bStoreItem;
    public CrystalBuyTarget GetCrystalBuyTarget() => CrystalManager.GetCrystalBuyTarget(m_eRealizationCostKind);

    /// <summary>The row of a level; an empty one for a level, or an item, that has none.</summary>
    public FacilityLevelItem GetLevelItem(int iLevel) => m_pLevelInfo?.GetItem(iLevel) ?? new FacilityLevelItem();

    public int GetCrystalCostNum(int iLevel) => GetLevelItem(iLevel).m_iCrystalCostNum;
    public int GetHP(int iLevel) => GetLevelItem(iLevel).m_iHP;
    public int GetAttackPoint(int iLevel) => GetLevelItem(iLevel).m_iAttackPoint;
    public int GetExp(int iLevel) => GetLevelItem(iLevel).m_iEXP;
    public TimeSpan CreateTimeSpan(int iLevel) => GetLevelItem(iLevel).m_tTimeSpan;
}
