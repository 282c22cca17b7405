/*
 * Fills the database with computer-made opponents and finds them again. A house player is an
 * ordinary row of Players, told apart only by the prefix of its Uid. All goes through Ensure,
 * which adds one player for each name unless some exist already. Create derives level, hero,
 * fortress and stores from the name's index.
 */
using System.Security.Cryptography;
using Dapper;
using static TovrinV5.Data.CharacterType;

namespace Velmora.Server;

/// <summary>
/// The server's own players: three for each fortress level, so that someone alone has opponents and heroes to rent.
/// </summary>
public static class HousePlayers
{
    private const string UidPrefix = "house-";
    private const int PerLevel = 3;
    private const int SecretLength = 32;

    /// <summary>
    /// The order sets the strength: 45 names at three a level give levels 0 to 14. HouseTables
    /// looks up a row by level, so a 46th name would need one for level 15.
    /// </summary>
    private static readonly string[] Names =
    [
        "Pip", "Marigold", "Old Tobin", "Bramble", "Wrenna", "Dunstan", "Hazel", "Corwin", "Nettle",
        "Odalys", "Fenwick", "Sorrel", "Ilsabet", "Garrick", "Tamsin", "Rowan Ash", "Petronel", "Borin",
        "Zahra", "Lysander", "Maud", "Kestrel", "Idris", "Yseult", "Halvard", "Samira", "Thorne",
        "Evander", "Brunhild", "Tariq", "Isolde", "Ragnvald", "Nerissa", "Mordaunt", "Sable", "Leofric",
        "Vespera", "Ulfgar", "Cressida", "Lord Ember", "Morwenna", "Azrakel", "Queen Rime", "Valdemar", "Grimhold",
    ];

    private static readonly CharacterType[] Guards = [PC_KNIGHT, PC_ARCHER];

    public static bool Owns(string uid) => uid.StartsWith(UidPrefix, StringComparison.Ordinal);

    public static bool Exist(Call call) => Pids(call).Any();

    /// <summary>From the weakest to the strongest.</summary>
    public static IEnumerable<Player> All(Call call)
    {
        Ensure(call);
        // Each player is looked up only as the caller enumerates, so that has to happen while the
        // call still runs.
        return Pids(call).Select(pid => call.Players.FindByPid(pid)!);
    }

    /// <summary>Adds them when they are first needed, which keeps the server's start quick.</summary>
    public static void Ensure(Call call)
    {
        // One house player counts as all of them, so a name added to the list later is not added
        // here.
        if (Exist(call))
            return;
        // Comes after the check, so that a reading call that finds them in place goes on as a
        // reader.
        call.BeginWriting();

        var tables = new HouseTables(call.Content);
        foreach (var (index, name) in Names.Index())
        {
            var record = Create(tables, index, call.Now);

            // A real player may have come first.
            record.SetPlayerName(Enumerable.Range(2, int.MaxValue - 2).Select(number => $"{name} {number}").Prepend(name)
                .First(candidate => !call.Players.IsNameTaken(candidate)));

            // Nobody must be able to log in as one.
            call.Players.Add(UidPrefix + RandomNumberGenerator.GetHexString(SecretLength), record);
        }
    }

    private static IEnumerable<int> Pids(Call call) =>
        call.Db.Query<int>("SELECT Pid FROM Players WHERE Uid GLOB @any ORDER BY Pid", new { any = UidPrefix + "*" });

    private static PlayerSaveDataServer Create(HouseTables tables, int index, DateTimeOffset now)
    {
        // The index as seed repeats a player's draws, of which the fortress takes its share before
        // the stores do.
        var (level, random, facilities) = (index / PerLevel, new Random(index), tables.Facilities);
        var record = new PlayerSaveDataServer(NewPlayer.CreateRecord());
        record.FinishTutorials();
        record.sLevel.m_iValue = 2 + (index * 4 / 3);
        record.SetHeroPoints(100 + (index * 12) + (index * index * 3 / 4));
        foreach (var unit in record.pUnit)
            record.pUnitLevel[(int)unit.m_eCharaType].m_iLevel = level;

        var heroes = tables.HeroesOpenAt(facilities.TopLevel(FacilityType.HeroBase, level));
        // Counts back from the hero that opens last: index 5 gives ^3, the third from the end. At
        // least three heroes have to be open.
        var hero = heroes[^(1 + (index % PerLevel))];
        record.pUnitLevel[(int)hero].m_iLevel = index * 2 / 3;
        record.pPossessHero = record.pHero.FindAll(slot => slot.m_eType == hero);

        var fortress = new HouseFortress(tables, level, record.sHero.m_iValue, random, now);
        // The sum rises by one within a level, so its three players get different shapes: indexes
        // 3 to 5 give 0, 1 and 2.
        record.pFactoryData = fortress.Build((HouseFortress.Shape)((index + level) % 4), hero, Guards, record.pEmployUnit);

        // Stores a fifth to two fifths full: worth the search, without outdoing the player's own pumps.
        foreach (var (stock, store) in (ReadOnlySpan<(NumberInfo, FacilityType)>)
            [(record.sGold, FacilityType.GoldTank), (record.sMana, FacilityType.ManaTank),
                (record.sResource, FacilityType.Fortress)])
        {
            stock.m_iMaxValue = facilities.Capacity(store, level) * facilities.Limit(store, level);
            // The long keeps the product from overflowing: 60,000,000 * 40 is more than an int
            // holds.
            stock.m_iValue = (int)((long)stock.m_iMaxValue * random.Next(20, 41) / 100);
        }
        return record;
    }
}
