namespace Velmora.Server;

/// <summary>The limits that bind a real player, and so the house players too.</summary>
internal sealed class HouseTables(GameContent content)
{
    private readonly string[][] rows = content.ReadTable("StageDataList");
    private readonly string[][] widths = content.ReadTable("BlockWidthDataList");
    private readonly string[][] heroes = content.ReadTable("HeroDataList");

    public FacilityTables Facilities => content.Facilities;

    public int RowsOpenAt(int heroPoints) => rows.Count(row => Column.ToInt(row[0]) <= heroPoints);

    /// <summary>How many obstacles may have been cleared on each side.</summary>
    public int ClearedAt(int fortressLevel) => Column.ToInt(widths[fortressLevel][0]);

    /// <summary>In the order in which they open; without the guest.</summary>
    public CharacterType[] HeroesOpenAt(int heroBaseLevel) =>
    [
        .. heroes.Where(row => Column.ToInt(row[1]) <= heroBaseLevel + 1).Select(row => Enum.Parse<CharacterType>(row[0]))
            .Where(hero => hero != CharacterType.HERO_ORRIN_CHAN),
    ];
}
