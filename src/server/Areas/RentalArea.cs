using Dapper;

namespace Velmora.Server;

/// <summary>The heroes that players lend each other.</summary>
internal sealed class RentalArea : IArea
{
    private const int ListLength = 10;

    /// <summary>The recovery slots that a rented hero takes, as the recovery menu prices it.</summary>
    private const int RecoveryHeroSlots = 6;

    public string Schema => """
        CREATE TABLE IF NOT EXISTS Rentals (
            Lender INTEGER NOT NULL, Borrower INTEGER NOT NULL, Kind INTEGER NOT NULL, Times INTEGER NOT NULL,
            PRIMARY KEY (Lender, Borrower, Kind));
        """;

    /// <summary>A house player stays as it was, so only the count of the borrower's rentals grows.</summary>
    public static void Count(Call call, Player lender, Player borrower)
    {
        call.Db.Execute(
            "INSERT INTO Rentals VALUES (@lender, @borrower, @kind, 1) ON CONFLICT DO UPDATE SET Times = Times + 1",
            new { lender = lender.Pid, borrower = borrower.Pid, kind = (int)(lender.SetHero?.Kind ?? 0) });
        if (!lender.IsHouse)
            lender.Record.CountAchievement(Achieve.ACH_HERO_RENTAL_1, 1);
    }

    /// <summary>
    /// Counts the heroes that a recovery battle took along, each lender once. A lender whom the list could not offer the
    /// borrower now lent nothing, as in a raid, and no more heroes count than the borrower's recovery slots could take, in
    /// the report's order.
    /// </summary>
    /// <param name="heroes">The report's list of rented heroes, as the game wrote it.</param>
    public static void CountRecovery(Call call, Player borrower, string? heroes)
    {
        List<int> named = [.. (Json.TryRead<List<ServerHeroData>>(heroes) ?? []).OfType<ServerHeroData>()
            .Select(hero => int.TryParse(hero.pid, out var pid) ? pid : (int?)null).OfType<int>().Distinct()];
        if (named.Count == 0)
            return;

        var friends = Friendships.Of(call, borrower.Pid);
        var lendingFriends = LendingFriends(call, borrower, friends);
        var listed = lendingFriends.Concat(Others(call, borrower, OthersListed(friends, lendingFriends))).ToHashSet();
        foreach (var lender in named.Where(listed.Contains).Take(borrower.Record.iStorageMax / RecoveryHeroSlots))
            Count(call, call.Players.FindByPid(lender)!, borrower);
    }

    /// <summary>How often one player has rented the other's heroes.</summary>
    public static int Times(Call call, int lender, int borrower) => call.Db.ExecuteScalar<int>(
        "SELECT COALESCE(SUM(Times), 0) FROM Rentals WHERE Lender = @lender AND Borrower = @borrower", new { lender, borrower });

    public static List<ServerRentalCount> CountByHero(Call call, Player lender) =>
    [
        .. call.Db.Query<(int Kind, int Times)>("SELECT Kind, SUM(Times) FROM Rentals WHERE Lender = @Pid GROUP BY Kind",
            new { lender.Pid })
            .Select(hero => new ServerRentalCount { id = $"{hero.Kind}", count = $"{hero.Times}" }),
    ];

    /// <summary>
    /// Whom the list offers to the player @Pid, as the players table <paramref name="other"/>: anybody else with a set
    /// hero, except the guest hero, which is only on loan to its owner.
    /// </summary>
    private static string Lends(string other) =>
        $"{other}.Pid != @Pid AND {other}.Hero > 0 AND {other}.Hero != {(int)CharacterType.HERO_ORRIN_CHAN}";

    private const string IsFriend = "IN (SELECT Friend FROM Friends WHERE Pid = @Pid)";

    public void Map(Api api) => api.Reading<HeroRentalType>("hero_rental_data", List);

    /// <summary>
    /// Whether the list, if asked now, would offer the lender's hero to the borrower: the lender is a friend who lends, or
    /// one of the others who lend that the list has a place for in its order.
    /// </summary>
    public static bool CanLend(Call call, int lender, Player borrower)
    {
        var friends = Friendships.Of(call, borrower.Pid);
        var lendingFriends = LendingFriends(call, borrower, friends);
        return lendingFriends.Contains(lender) || Others(call, borrower, OthersListed(friends, lendingFriends)).Contains(lender);
    }

    // Friends first, then the players nearest in strength.
    private static ResultRentalHeroDownload List(Call call, Player player, HeroRentalType request)
    {
        HousePlayers.Ensure(call);
        var friends = Friendships.Of(call, player.Pid);
        var lendingFriends = LendingFriends(call, player, friends);
        List<int> listed = [.. lendingFriends.Concat(Others(call, player, OthersListed(friends, lendingFriends)))];
        var lenders = Lenders(call, listed);
        List<HeroListInfo> offers = [.. listed.Select(pid => Offer(call, lenders[pid], player, friends.Contains(pid)))];
        return new() { list = offers, code = offers.Count > 0 ? ResultCode.Success : ResultCode.NoRentalHero };
    }

    /// <summary>The first that lend and are not friends: the nearest in strength, of those the last seen, then the oldest.</summary>
    private static List<int> Others(Call call, Player player, int count) => call.Db.Query<int>($"""
        SELECT Other.Pid FROM Players Me, Players Other
        WHERE Me.Pid = @Pid AND {Lends("Other")} AND Other.Pid NOT {IsFriend}
        ORDER BY ABS(Other.Fortress - Me.Fortress), Other.LastSeen DESC, Other.Pid
        LIMIT @count
        """, new { player.Pid, count }).AsList();

    private static List<int> LendingFriends(Call call, Player player, List<int> friends)
    {
        var lending = call.Db.Query<int>($"SELECT Other.Pid FROM Players Other WHERE Other.Pid IN @friends AND {Lends("Other")}",
            new { friends, player.Pid }).ToHashSet();
        return friends.Where(lending.Contains).ToList();
    }

    // The list has a place for each friend and ten more; those that friends who lend nothing leave go to the others.
    private static int OthersListed(List<int> friends, List<int> lendingFriends) =>
        friends.Count + ListLength - lendingFriends.Count;

    /// <summary>
    /// What the list shows of each lender, from the columns that repeat the record and the name that it holds: decoding a
    /// whole record for each row would be most of the list's work. A record that earlier work of this turn saved is not in
    /// the table yet, and is read itself.
    /// </summary>
    private static Dictionary<int, Lender> Lenders(Call call, List<int> pids)
    {
        var lenders = call.Db.Query<Lender>("""
            SELECT Pid, Level, json_extract(Json, '$.sNameArray') AS Name, Hero, HeroRank
            FROM Players JOIN Records USING (Pid) WHERE Pid IN @pids
            """, new { pids }).ToDictionary(lender => lender.Pid);
        foreach (var pid in pids.Where(call.Players.SavedInTurn))
        {
            var lender = call.Players.FindByPid(pid)!;
            var hero = lender.SetHero;
            lenders[pid] = new()
            {
                Pid = pid,
                Level = lender.Record.sLevel.m_iValue,
                Name = lender.Record.sNameArray,
                Hero = (int)(hero?.Kind ?? CharacterType.CHR_NONE),
                HeroRank = hero?.Level ?? 0,
            };
        }
        return lenders;
    }

    private static HeroListInfo Offer(Call call, Lender lender, Player borrower, bool isFriend) => new()
    {
        pid = $"{lender.Pid}",
        lv = $"{lender.Level}",
        name = lender.Name ?? "",
        borrownum = $"{Times(call, lender.Pid, borrower.Pid)}",
        unitid = $"{lender.Hero}",
        unitrank = $"{lender.HeroRank}",
        friendflg = isFriend ? "1" : "0",
    };

    private sealed record Lender
    {
        public int Pid { get; init; }
        public int Level { get; init; }
        public string? Name { get; init; }
        public int Hero { get; init; }
        public int HeroRank { get; init; }
    }
}
