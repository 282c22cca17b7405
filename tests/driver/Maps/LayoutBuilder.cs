/*
 * Builds saved layouts as lists of FacilitySaveItem, in the form that BareMap.Load takes. Add
 * turns one piece into a named position and a JSON record, Floor repeats it for a row of blocks,
 * and FullFortress uses both to fill the whole map. Nothing checks for overlaps, so callers must
 * keep pieces apart.
 */
using TovrinV5.Data;
using Velmora.Game;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Driver;

/// <summary>Writes layouts for tests, pictures and benchmarks. It reads the tables, so use it inside the game.</summary>
public sealed class LayoutBuilder
{
    private const int GroundWidth = 2;
    private const int FirstUpperColumn = 4;
    private const int LastUpperColumn = 35;

    private static readonly FacilityType[] Unique = [Fortress, Inn, HeroBase, Training, MagicLabo, GuardCamp, AlchemyLab];

    private static readonly FacilityType[] Repeated =
    [
        GoldPomp, ArrowTower, DecoWindmill, ManaPomp, TrapBom, CannonTower, DecoCactus, GoldTank, Mortar, Wall_L, ManaTank,
        DecoFountain, MagicShooter, TrapTrabasami, SniperTrent, DecoBonfire, Monument_Mobile, TrapFlyingBlock, Wall_R,
        DecoPlanting, SpecialDeco_00, TrapMetalCage, DecoFlowerbed, Monument_Vita, SpecialDeco_01,
    ];

    public List<FacilitySaveItem> Entries { get; } = [];

    /// <summary>All eleven rows, joined by stairs and filled with every kind at rising levels: over 300 pieces.</summary>
    public static List<FacilitySaveItem> FullFortress()
    {
        var layout = new LayoutBuilder().Floor(0, 0, MapManager.LastColumn);
        // Peek throws on an empty queue, so there must be more kinds than places: 7 unique and 20
        // times 25 repeated ones make 507, while a row holds at most 28 pieces one column wide.
        var kinds = new Queue<FacilityType>([.. Unique, .. Enumerable.Repeat(Repeated, 20).SelectMany(kind => kind)]);
        for (var y = 0; y <= MapManager.TopRow; y++)
        {
            if (y > 0)
            {
                // Stairs change sides from row to row. Odd rows have them at column 4 and blocks
                // from 6 to 35; even rows have blocks from 4 to 33 and the stairs at 34.
                var (left, level) = (y % 2 == 1, LevelFor(Block, y));
                layout.Add(left ? BlockStaircaseL : BlockStaircaseR, left ? FirstUpperColumn : LastUpperColumn - 1, y, level);
                layout.Floor(y, FirstUpperColumn + (left ? GroundWidth : 0), LastUpperColumn - (left ? 0 : GroundWidth), level);
            }

            // Both ends stay free, for the stairs that arrive and those that leave.
            for (var x = FirstUpperColumn + GroundWidth; x + WidthOf(kinds.Peek()) < LastUpperColumn;)
            {
                // A piece that does not fit stays at the head of the queue and opens the next row,
                // so no kind is skipped.
                var kind = kinds.Dequeue();
                layout.Add(kind, x, y, LevelFor(kind, y));
                x += WidthOf(kind);
            }
        }

        return layout.Entries;
    }

    /// <summary>Plain blocks covering the columns from <paramref name="first"/> to <paramref name="last"/>.</summary>
    public LayoutBuilder Floor(int y, int first, int last, int level = 0)
    {
        // No block starts at the last column itself, but one that starts just before it covers it:
        // from 4 to 33 the blocks start at 4, 6 and so on up to 32.
        for (var x = first; x < last; x += GroundWidth)
            Add(Block, x, y, level);
        return this;
    }

    /// <summary>Adds a finished, whole object; a pump starts producing now.</summary>
    public LayoutBuilder Add(FacilityType type, int x, int y, int level = 0)
    {
        var now = DateText.From(GlobalVariable.GetNowTime());
        var record = type switch
        {
            GoldPomp => new GoldPompSaveData { m_lastUpdateDate = now },
            ManaPomp => new ManaPompSaveData { m_lastUpdateDate = now },
            Monument_Mobile => new MonumentClass.MonumentSaveData { iMonumentType = (int)MonumentType.BattleTime },
            Monument_Vita => new MonumentClass.MonumentSaveData { iMonumentType = (int)MonumentType.HeroDown },
            _ => new FacilityBaseSaveData(),
        };
        record.Ver = FacilityBaseSaveData.CurrentVersion;
        (record.Hp, record.Lv, record.Type, record.Date) = (1, level, (int)type, "0");
        Entries.Add(new FacilitySaveItem(new FacilityBlockPos(x, y).ToName(), Json.Write(record)));
        return this;
    }

    private static int WidthOf(FacilityType type) => MapManager.GetTableItem(type)!.m_iBlockSize;

    /// <summary>
    /// Levels count from zero and rise with the row. It multiplies before the integer division,
    /// which would otherwise give 0 below the top row. With 10 levels and a TopRow of 10, row 5
    /// gets 9 * 5 / 10 = 4 and the top row gets 9.
    /// </summary>
    private static int LevelFor(FacilityType type, int y) =>
        (MapManager.GetTableItem(type)!.m_iMaxLevel - 1) * y / MapManager.TopRow;
}
