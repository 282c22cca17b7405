/*
 * Builds items from the split columns of a table line, with one reader for each kind of table.
 * TableLine hands out the next column on each call, and C# runs an initialiser from top to bottom,
 * so the order of the assignments is the file format: moving, adding or removing one shifts every
 * column read after it. ReadFacility turns words and IDs into enum values through the three
 * lookups at the end. The article readers set their menu kind themselves and leave m_eFacilityType
 * at its default.
 */
namespace Velmora.Game;

// The four tables whose lines become items. The initialisers list their fields in column order.
public sealed partial class FacilityItem
{
    /// <summary>
    /// findLevels may return null for an ID without levels; GetLevelItem then answers with an empty
    /// row.
    /// </summary>
    public static FacilityItem ReadFacility(string[] pColumns, Func<string, FacilityLevelInfo?> findLevels)
    {
        var line = new TableLine(pColumns);
        // Kept in a local because three fields need it, and a second call to Text would consume
        // the next column.
        var itemID = line.Text();
        return new FacilityItem
        {
            m_itemID = itemID,
            m_eFacilityType = FacilityTypeOf(itemID),
            m_pLevelInfo = findLevels(itemID),
            m_strName = line.Message(),
            m_strDesc = line.Message(),
            m_eMenuKind = MenuKindOf(line.Text()),
            m_eKind = KindOf(line.Text()),
            m_iBlockSize = line.Int(),
            m_iZocSize = line.Int(),
            m_iSplitLevel = line.Int(),
            m_iMaxLevel = line.Int(),
            m_tBoost = line.ClockTime(),
            m_iParam1 = line.Int(),
            m_iParam2 = line.Int(),
            m_iParam3 = line.Int(),
            m_tParam4 = line.ClockTime(),
            m_strParam5 = line.Text(),
        };
    }

    /// <summary>
    /// The price column comes before the granted amount here, the reverse of the treasure table.
    /// This is the only reader that sets m_bStoreItem.
    /// </summary>
    public static FacilityItem ReadCrystalArticle(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        var pItem = new FacilityItem
        {
            m_eMenuKind = FacilityAssetMenuKind.Crystal,
            m_bStoreItem = true,
            m_itemID = line.Text(),
            m_strIconName = line.Text(),
            m_iOS_ID = line.Text(),
            m_Android_ID = line.Text(),
            m_iCostNum = line.Int(),
            m_iMoney = line.Int(),
        };
        // The name has no column of its own: it is the common crystal text followed by the amount,
        // so it has to wait until m_iMoney has been read.
        pItem.m_strName = MessageManager.GetText(Msg.IFO_CRYSTAL_NAME) + pItem.m_iMoney;
        return pItem;
    }

    /// <summary>
    /// In this table m_iMoney is the price, paid in the currency of the cost column, and m_iCostNum
    /// is the quantity.
    /// </summary>
    public static FacilityItem ReadShieldArticle(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        var pItem = new FacilityItem
        {
            m_eMenuKind = FacilityAssetMenuKind.Shield,
            m_itemID = line.Text(),
            m_strIconName = line.Text(),
            m_strName = line.Message(),
            m_strDesc = line.Message(),
            m_eCostKind = line.CostKind(),
            m_iMoney = line.Int(),
            m_iCostNum = line.Int(),
        };
        // The quantity is taken as days, so 3 gives a duration of 72 hours. This happens for each
        // line of the table, whether or not the article is a shield.
        pItem.m_tParam4 = TimeSpan.FromDays(pItem.m_iCostNum);
        return pItem;
    }

    /// <summary>
    /// The price is fixed to crystals, so the cost column names what the buyer receives: m_iMoney
    /// of that kind for m_iCostNum crystals.
    /// </summary>
    public static FacilityItem ReadTreasureArticle(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        return new FacilityItem
        {
            m_eMenuKind = FacilityAssetMenuKind.Treasure,
            m_eCostKind = AssetCostKind.Crystal,
            m_itemID = line.Text(),
            m_strName = line.Message(),
            m_strDesc = line.Message(),
            m_eRealizationCostKind = line.CostKind(),
            m_iMoney = line.Int(),
            m_iCostNum = line.Int(),
        };
    }

    /// <summary>
    /// Words must match the table exactly; an unknown one gives None without an error. Crystal has
    /// no word here, since its reader sets that kind directly.
    /// </summary>
    private static FacilityAssetMenuKind MenuKindOf(string word) => word switch
    {
        "トレジャー" => FacilityAssetMenuKind.Treasure,
        "ファクトリー" => FacilityAssetMenuKind.Factory,
        "デコ" => FacilityAssetMenuKind.Decoration,
        "オフェンス" => FacilityAssetMenuKind.Offense,
        "ディフェンス" => FacilityAssetMenuKind.Defense,
        "シールド" => FacilityAssetMenuKind.Shield,
        _ => FacilityAssetMenuKind.None,
    };

    /// <summary>
    /// The words for Resource and Gold differ only in their second character, so take care when
    /// editing either. Unknown words become None.
    /// </summary>
    private static FacilityAssetKind KindOf(string word) => word switch
    {
        "ホーム" => FacilityAssetKind.Home,
        "資源" => FacilityAssetKind.Resource,
        "資金" => FacilityAssetKind.Gold,
        "攻撃" => FacilityAssetKind.Attack,
        "トラップ" => FacilityAssetKind.Trap,
        "生産" => FacilityAssetKind.Product,
        "装飾" => FacilityAssetKind.Decoration,
        "障害物" => FacilityAssetKind.Obstacle,
        "その他" => FacilityAssetKind.Other,
        "施設" => FacilityAssetKind.Facility,
        _ => FacilityAssetKind.None,
    };

    /// <summary>
    /// Matching is case-sensitive, and an unlisted ID yields None, which GetDescShort then handles
    /// as a shop article. Kinds with a left and a right form get the left one here. The special
    /// decorations are numbered one lower in the enum than in their IDs: bdg_SpecialDeco_01 gives
    /// SpecialDeco_00.
    /// </summary>
    private static FacilityType FacilityTypeOf(string itemID) => itemID switch
    {
        "bdg_0001" => FacilityType.Fortress,
        "bdg_0002" => FacilityType.ManaPomp,
        "bdg_0003" => FacilityType.ManaTank,
        "bdg_0004" => FacilityType.GoldPomp,
        "bdg_0005" => FacilityType.GoldTank,
        "bdg_0006" => FacilityType.Inn,
        "bdg_0007" => FacilityType.Training,
        "bdg_0008" => FacilityType.CannonTower,
        "bdg_0009" => FacilityType.ArrowTower,
        "bdg_0010" => FacilityType.MagicLabo,
        "bdg_0011" => FacilityType.Block,
        "bdg_0012" => FacilityType.StaircaseL,
        "bdg_0013" => FacilityType.HeroBase,
        "bdg_0206" => FacilityType.Wall_L,
        "bdg_0219" => FacilityType.GuardCamp,
        "bdg_9001" => FacilityType.RainbowBridgeBlock,
        "bdg_9002" => FacilityType.BlockStaircaseL,
        "bdg_SniperTrent" => FacilityType.SniperTrent,
        "bdg_MagicShooter" => FacilityType.MagicShooter,
        "bdg_hakugekihou" => FacilityType.Mortar,
        "trp_0001" => FacilityType.TrapTrabasami,
        "trp_0002" => FacilityType.TrapBom,
        "trp_0003" => FacilityType.TrapFlyingBlock,
        "trp_0004" => FacilityType.TrapMetalCage,
        "DecoCactus" => FacilityType.DecoCactus,
        "DecoWindmill" => FacilityType.DecoWindmill,
        "DecoFountain" => FacilityType.DecoFountain,
        "DecoBonfire" => FacilityType.DecoBonfire,
        "DecoPlanting" => FacilityType.DecoPlanting,
        "DecoFlowerbed" => FacilityType.DecoFlowerbed,
        "bdg_Obstacle01" => FacilityType.Obstacle01,
        "bdg_Obstacle02" => FacilityType.Obstacle02,
        "bdg_RemovalObstacle" => FacilityType.RemovalObstacle_L,
        "bdg_monument_01" => FacilityType.Monument_Mobile,
        "bdg_monument_02" => FacilityType.Monument_Vita,
        "bdg_SpecialDeco_01" => FacilityType.SpecialDeco_00,
        "bdg_SpecialDeco_02" => FacilityType.SpecialDeco_01,
        "bdg_AlchemyLab" => FacilityType.AlchemyLab,
        "bdg_Gimmick" => FacilityType.Gimmick,
        _ => FacilityType.None,
    };
}
