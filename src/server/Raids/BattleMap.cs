using static TovrinV5.Data.FacilityType;

namespace Velmora.Server;

/// <summary>
/// What the attacker's game builds of a fortress's targets and special decorations for a battle: each entry that it can
/// load and restore from its own kind's record, and each kind once on a cell.
/// </summary>
internal static class BattleMap
{
    public readonly record struct Piece(FacilityBlockPos Cell, FacilityType Kind, FacilityBaseSaveData Data)
    {
        public bool IsStanding => Data.Hp > 0;
    }

    /// <summary>What the share destroyed is counted over: not walls, traps, ground or decorations.</summary>
    public static bool IsTarget(FacilityType kind) =>
        kind is (>= Fortress and <= SniperTrent) or GoldTank or MagicShooter or Mortar;

    public static IEnumerable<Piece> Targets(FacilityTables tables, List<FacilitySaveItem> layout) =>
        Pieces(tables, layout).Where(piece => IsTarget(piece.Kind));

    /// <summary>
    /// The number of targets, and by how many percent the defender's special decorations change the hero points at stake.
    /// </summary>
    public static (int Targets, int Guard) Survey(FacilityTables tables, PlayerRecord defender)
    {
        var pieces = Pieces(tables, defender.pFactoryData).ToList();
        var decorations = pieces.Count(piece => piece.Kind is SpecialDeco_00 or SpecialDeco_01);
        return (pieces.Count - decorations, decorations * tables.HeroPointGuard);
    }

    private static IEnumerable<Piece> Pieces(FacilityTables tables, List<FacilitySaveItem> layout)
    {
        var seen = new HashSet<(FacilityBlockPos, FacilityType)>();
        foreach (var entry in layout)
        {
            if (FacilityBlockPos.TryParse(entry.m_strName, out var cell) && Layout.Read(entry.m_strData) is { } data
                && new Piece(cell, data.GetFacilityType(), data) is var piece && IsLoaded(tables, piece)
                && !seen.Contains((cell, piece.Kind)) && Restoring.Restores(piece.Kind, entry.m_strData)
                && seen.Add((cell, piece.Kind)))
            {
                yield return piece;
            }
        }
    }

    // The game skips an entry whose level, place or date it cannot use.
    private static bool IsLoaded(FacilityTables tables, Piece piece)
    {
        if ((!IsTarget(piece.Kind) && piece.Kind is not (SpecialDeco_00 or SpecialDeco_01))
            || piece.Data.Lv < 0 || piece.Data.Lv >= tables.Levels(piece.Kind))
        {
            return false;
        }

        var (x, y) = (piece.Cell.x, piece.Cell.y);
        return (uint)x < FortressPlan.Columns && (uint)(x + tables.Width(piece.Kind) - 1) < FortressPlan.Columns
            && (uint)y < FortressPlan.Rows
            && (piece.Data.Ver != FacilityBaseSaveData.CurrentVersion || DateText.TryParse(piece.Data.Date, out _));
    }
}
