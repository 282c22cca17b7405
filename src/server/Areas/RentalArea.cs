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

    public static void Count(Call call, Player lender, Player borrower)
    {
        call.Db.Execute(
            "INSERT INTO Rentals VALUES (@lender, @borrower, @kind, 1) ON CONFLICT DO UPDATE SET Times = Times + 1",
            new { lender = lender.Pid, borrower = borrower.Pid, kind = (int)(lender.SetHero?.Kind ?? 0) });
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

    public void Map(Api api) => api.Session<HeroRentalType>("hero_rental_data", List);

    // Friends first, then the players nearest in strength.
    private static ResultRentalHeroDownload List(Call call, Player player, HeroRentalType request)
    {
        HousePlayers.Ensure(call);
        var friends = Friendships.Of(call, player.Pid);
        var lenders = call.Db.Query<int>("""
            SELECT Other.Pid FROM Players Me, Players Other WHERE Me.Pid = @Pid AND Other.Pid != @Pid
            ORDER BY ABS(Other.Fortress - Me.Fortress), Other.LastSeen DESC, Other.Pid
            """, new { player.Pid });
        List<HeroListInfo> offers =
        [
            .. friends.Union(lenders).Select(pid => Offer(call, call.Players.FindByPid(pid)!, player, friends.Contains(pid)))
                .OfType<HeroListInfo>().Take(friends.Count + ListLength),
        ];
        return new() { list = offers, code = offers.Count > 0 ? ResultCode.Success : ResultCode.NoRentalHero };
    }

    // The guest hero is only on loan to its owner.
    private static HeroListInfo? Offer(Call call, Player lender, Player borrower, bool isFriend)
    {
        if (lender.SetHero is not { Kind: not CharacterType.HERO_ORRIN_CHAN })
            return null;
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
