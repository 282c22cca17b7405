/*
 * Appends missing upper blocks and essential facilities to a fortress's list of saved entries,
 * leaving those already there untouched. Complete first adds an upper row if there is none and the
 * stairs have room, then puts each missing essential on the first vacant spot, laying a block when
 * no spot is vacant. Each test parses the list anew through Pieces, so it sees what Add has just
 * appended.
 */
using static TovrinV5.Data.FacilityType;

namespace Velmora.Server;

/// <summary>Adds what a fortress needs to be playable, around whatever the player has built so far.</summary>
internal sealed class StarterFortress(List<FacilitySaveItem> entries)
{
    // Blocks and all four essentials are two columns wide. A new player's obstacles leave these columns open.
    private const int Width = 2;
    private const int FirstColumn = 14;
    /// <summary>
    /// The last spot starts at column 26 and covers 26 and 27.
    /// </summary>
    private const int LastColumn = 27;
    private const int StairsColumn = 16;
    private const int UpperBlocks = 4;
    private const int Rows = 3;

    private static readonly FacilityType[] Essentials = [Inn, GuardCamp, GoldPomp, ManaPomp];

    private static IEnumerable<FacilityBlockPos> Spots =>
        from y in Enumerable.Range(0, Rows)
        from x in Enumerable.Range(FirstColumn, LastColumn - FirstColumn)
        select new FacilityBlockPos(x, y);

    /// <summary>
    /// An entry whose name is no position still counts by its kind, so Complete adds no second Inn
    /// beside an unplaced one.
    /// </summary>
    private IEnumerable<(FacilityBlockPos Cell, FacilityType Kind)> Pieces => entries
        .Select(entry => (FacilityBlockPos.TryParse(entry.m_strName, out var cell) ? cell : FacilityBlockPos.Unplaced,
            Layout.Read(entry.m_strData)?.GetFacilityType() ?? None));

    public void Complete(DateTimeOffset now)
    {
        var date = DateText.FromInstant(now);
        if (!Pieces.Any(piece => piece.Cell.y > 0) && IsVacant(new(StairsColumn, 0)))
        {
            // The blocks start at columns 16, 18, 20 and 22; the stairs of the first take columns
            // 16 and 17 of row 0.
            for (var i = 0; i < UpperBlocks; i++)
                Add(new(StairsColumn + i * Width, 1), i == 0 ? BlockStaircaseL : Block, date);
        }

        foreach (var kind in Essentials.Where(kind => !Pieces.Any(piece => piece.Kind == kind)))
        {
            if (!Spots.Any(IsVacant))
                Add(Spots.First(spot => !HasFloor(spot.x, spot.y) && !HasFloor(spot.x + 1, spot.y)), Block, date);
            // With row 0 floored from 14 to 27 and otherwise empty, the four essentials start at
            // columns 14, 18, 20 and 22, passing over the stairs.
            Add(Spots.First(IsVacant), kind, date);
        }
    }

    private static bool IsGround(FacilityType kind) => kind is >= Block and <= BlockStaircaseR;

    /// <summary>
    /// A Fortress at column 14 covers 14 to 16, a Block only 14 and 15.
    /// </summary>
    private static bool Covers(FacilityBlockPos cell, FacilityType kind, int x, int y) =>
        cell.y == y && x >= cell.x && x < cell.x + (kind is Fortress or Training ? Width + 1 : Width);

    private bool HasFloor(int x, int y) => Pieces.Any(piece => IsGround(piece.Kind) && Covers(piece.Cell, piece.Kind, x, y));

    /// <summary>A stair block's staircase stands on the row beneath it.</summary>
    private bool IsTaken(int x, int y) => Pieces.Any(piece => piece.Kind is BlockStaircaseL or BlockStaircaseR
        ? Covers(piece.Cell, piece.Kind, x, y + 1)
        : !IsGround(piece.Kind) && Covers(piece.Cell, piece.Kind, x, y));

    private bool IsVacant(FacilityBlockPos spot) =>
        Enumerable.Range(spot.x, Width).All(x => HasFloor(x, spot.y) && !IsTaken(x, spot.y));

    private void Add(FacilityBlockPos cell, FacilityType kind, string date)
    {
        var record = kind switch
        {
            GoldPomp => new GoldPompSaveData { m_lastUpdateDate = date },
            ManaPomp => new ManaPompSaveData { m_lastUpdateDate = date },
            _ => new FacilityBaseSaveData(),
        };
        (record.Ver, record.Hp, record.Type, record.Date) = (FacilityBaseSaveData.CurrentVersion, 1, (int)kind, "0");
        entries.Add(new FacilitySaveItem(cell.ToName(), Json.Write(record)));
    }
}
