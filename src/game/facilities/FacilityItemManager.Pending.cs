/*
 * Answers lookups of facility levels, player levels, battle times and monuments with fixed
 * results: null for a record and 0 for a number.
 */
namespace Velmora.Game;

// TODO: the facility, monument and special-decoration tables.
public sealed partial class FacilityItemManager : Service<FacilityItemManager>
{
    /// <summary>
    /// The result is nullable, so a caller has to handle null before it calls GetItem.
    /// </summary>
    public FacilityLevelInfo? GetLevelInfo(FacilityType eType) => null;
    public int GetPlayerLevel(int iExp) => 0;
    public int GetBattleTime(int index) => 0;
    public int GetMonumentMax(int iLevel, MonumentType eType) => 0;
}

public sealed partial class FacilityLevelInfo
{
    /// <summary>
    /// Builds a new row on each call, whatever the index.
    /// </summary>
    public FacilityLevelItem GetItem(int index) => new();
}

public sealed partial class FacilityLevelItem
{
    public int GetPramB() => 0;
}

public sealed partial class MonumentInfo
{
    public int m_iPower;
}

public static partial class MonumentManager
{
    public static void Initialize() { }
    public static MonumentInfo? GetMonumentInfo(MonumentType eType) => null;
}

public static partial class SpecialDecoManager
{
    public static void Initialize() { }
}
