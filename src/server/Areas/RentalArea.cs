using Dapper;

namespace Velmora.Server;

/// <summary>The heroes that players lend each other.</summary>
internal sealed class RentalArea : IArea
{
    private const int ListLength = 10;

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
    /// Whom the list offers to the player @Pid: anybody else with a set hero, except the guest hero, which is only on loan
    /// to its owner. A search accepts only such a lender.
    /// </summary>
    private static readonly string Lends =
        $"Other.Pid != @Pid AND Other.Hero > 0 AND Other.Hero != {(int)CharacterType.HERO_ORRIN_CHAN}";

    public void Map(Api api) => api.Reading<HeroRentalType>("hero_rental_data", List);

    /// <summary>Whether the list could offer the lender's hero to the borrower now.</summary>
    public static bool CanLend(Call call, int lender, Player borrower) => call.Db.ExecuteScalar<bool>(
        $"SELECT EXISTS (SELECT 1 FROM Players Other WHERE Other.Pid = @lender AND {Lends})", new { lender, borrower.Pid });

    // Friends first, then the players nearest in strength.
    private static ResultRentalHeroDownload List(Call call, Player player, HeroRentalType request)
    {
        HousePlayers.Ensure(call);
        var friends = Friendships.Of(call, player.Pid);
        var lending = call.Db.Query<int>($"SELECT Other.Pid FROM Players Other WHERE Other.Pid IN @friends AND {Lends}",
            new { friends, player.Pid }).ToHashSet();
        var lendingFriends = friends.Where(lending.Contains).ToList();
        var others = call.Db.Query<int>($"""
            SELECT Other.Pid FROM Players Me, Players Other
            WHERE Me.Pid = @Pid AND {Lends} AND Other.Pid NOT IN (SELECT Friend FROM Friends WHERE Pid = @Pid)
            ORDER BY ABS(Other.Fortress - Me.Fortress), Other.LastSeen DESC, Other.Pid
            LIMIT @count
            """, new { player.Pid, count = friends.Count + ListLength - lendingFriends.Count });
        List<HeroListInfo> offers =
        [
            .. lendingFriends.Concat(others)
                .Select(pid => Offer(call, call.Players.FindByPid(pid)!, player, friends.Contains(pid))),
        ];
        return new() { list = offers, code = offers.Count > 0 ? ResultCode.Success : ResultCode.NoRentalHero };
    }

    private static HeroListInfo Offer(Call call, Player lender, Player borrower, bool isFriend)
    {
        var card = new PlayerCard(lender);
        return new()
        {
            pid = card.Pid,
            lv = card.Level,
            name = card.Name,
            borrownum = $"{Times(call, lender.Pid, borrower.Pid)}",
            unitid = card.Hero,
            unitrank = card.HeroRank,
            friendflg = isFriend ? "1" : "0",
        };
    }
}
