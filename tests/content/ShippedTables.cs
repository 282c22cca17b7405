/*
 * Loads the facility and unit tables anew for each test, because xUnit builds a fresh instance of
 * a derived class every time and the constructor does the reading. Derived tests then reach the
 * tables through the short lookups below, while the limits and lists of kinds are static and
 * shared. Lookups by kind suppress null, so a kind with no entry usually ends a test with an
 * exception, not with an assertion message.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Tests;

/// <summary>The shipped tables, read by the game's own readers, for the tests that check them.</summary>
public abstract class ShippedTables
{
    protected const int MaxAmount = 10_000_000;

    protected static readonly TimeSpan MaxTimer = TimeSpan.FromDays(21);
    /// <summary>
    /// The order counts: UnitTableTests compares this list entry by entry with the hero level
    /// table, so HERO_ORRIN_CHAN has to stay last.
    /// </summary>
    protected static readonly CharacterType[] Heroes = [.. Between(HERO_MASTERKNIGHT, HERO_NIGUGURATOFU_2), HERO_ORRIN_CHAN];

    protected static readonly CharacterType[] PlayerUnits =
    [
        CharacterType.PC_KNIGHT, CharacterType.PC_ARCHER, CharacterType.PC_DRAGONAR, CharacterType.PC_GOLEM,
        CharacterType.PC_CARBUNCLE, CharacterType.PC_WIZARD, CharacterType.PC_FAIRY, CharacterType.PC_SUCCUBUS,
    ];

    /// <summary>The tables of the facilities and the economy around them.</summary>
    protected static readonly string[] EconomyTables =
    [
        "FacilityItemDataList", "FacilitySaleDataList", "FacilityExtendDataList", "InAppPurchaseItem", "ShieldItem",
        "WorkerItem", "RealizationItem", "FacilityUnlockData", "PlayerLevelList", "StageDataList", "MatchingCostList",
        "BattleTimeList", "DecoDataList", "RentalDataList", "BlockWidthDataList", "StaminaDataList", "AlChemyLaboItem",
        "MonumentEffectList", "SpecialDecoList",
    ];

    protected ShippedTables()
    {
        MessageManager.Initialize();
        Facilities.LoadFromFile();
        Units = CharacterTables.Load();
    }

    protected FacilityItemManager Facilities { get; } = new();

    protected CharacterTables Units { get; }

    protected IEnumerable<FacilityItem> Kinds =>
        Articles(FacilityAssetMenuKind.None).Where(item => item.m_eFacilityType != FacilityType.None);

    protected static string[][] Rows(string table) => TableText.Rows(Assets.Text("data/" + table));

    /// <summary>
    /// Kinds and amounts are paired by index, and slots past GetCostCount() are left out.
    /// </summary>
    protected static IEnumerable<(AssetCostKind Kind, int Amount)> Costs(FacilityLevelItem level) =>
        level.m_eCostKind.Zip(level.m_iCostNum).Take(level.GetCostCount());

    protected List<FacilityItem> Articles(FacilityAssetMenuKind tab) => Facilities.m_pItemList[(int)tab];

    protected FacilityItem Item(FacilityType type) => Facilities.GetItem(type)!;

    protected List<FacilityLevelItem> Levels(FacilityType type) => Facilities.GetLevelInfo(type)!.m_itemList;

    protected List<CharaLevelItem> Levels(CharacterType type) => Units.GetCharaLevelInfo(type)!.m_itemList;

    /// <summary>
    /// A type that the Fortress entry does not list counts as 0, but a fortressLevel past the end
    /// of m_iNum throws.
    /// </summary>
    protected int Allowed(FacilityType type, int fortressLevel) =>
        Facilities.GetUnloCkInfo(FacilityType.Fortress)!.GetFortressUnlockItem(type)?.m_iNum[fortressLevel] ?? 0;

    /// <summary>
    /// Enum.GetValues sorts by value, so the result follows the numbers of the enum and includes
    /// both ends.
    /// </summary>
    protected static IEnumerable<CharacterType> Between(CharacterType first, CharacterType last) =>
        Enum.GetValues<CharacterType>().Where(kind => kind >= first && kind <= last);
}
