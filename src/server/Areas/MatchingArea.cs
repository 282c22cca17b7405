using Dapper;

namespace Velmora.Server;

/// <summary>Finding an opponent, and giving one back.</summary>
internal sealed class MatchingArea : IArea
{
    /// <summary>How many fortress levels may lie between two players of about the same strength.</summary>
    private const int Reach = 2;

    /// <summary>An opponent who was offered this recently comes last, so that "next" brings somebody else.</summary>
    private static readonly TimeSpan OfferMemory = TimeSpan.FromMinutes(15);

    public string Schema => Hold.Schema + """
        CREATE TABLE IF NOT EXISTS Offers (
            Attacker INTEGER NOT NULL, Defender INTEGER NOT NULL, Time INTEGER NOT NULL, PRIMARY KEY (Attacker, Defender));
        """;

    public void Map(Api api)
    {
        api.SessionAbout<_matching_search_send_info>("matching_search", (call, player, _) => FindOpponent(call, player), Search);
        api.Session<_matching_cancel_send_info>("matching_cancel", Cancel);
        api.Session<_matching_cost_send_info>("matching_cost", Cost);
    }

    /// <param name="found">Whom a look beside the writer found, a moment ago.</param>
    private static ResultEnemyDownload Search(Call call, Player player, _matching_search_send_info request, int? found)
    {
        if (request.cost < 0)
            throw new Refusal(ResultCode.BadRequest);

        HousePlayers.Ensure(call);
        Hold.Release(call, player);
        Hold.DropEnded(call);
        call.Db.Execute("DELETE FROM Offers WHERE Time < @UtcTicks", new { (call.Now - OfferMemory).UtcTicks });
        // Whom the look found is taken if it still fits and has not been offered to this attacker since: the search then
        // finds as it would have a moment before. Else it searches again in the turn, as when everybody it can find has
        // been offered lately, and so has nobody better to give.
        var pid = found is { } candidate && call.Db.ExecuteScalar<bool>(
            $"SELECT EXISTS ({Opponents} AND Other.Pid = @candidate AND Offers.Time IS NULL)",
            OpponentParameters(call, player, new { candidate }))
            ? candidate : FindOpponent(call, player);
        if (pid is null || call.Players.FindByPid(pid.Value) is not { } opponent)
            return new();

        player.Record.sGold.Charge(request.cost);
        call.Db.Execute(
            "INSERT OR REPLACE INTO Offers VALUES (@Pid, @defender, @UtcTicks)",
            new { player.Pid, defender = opponent.Pid, call.Now.UtcTicks });
        // A hero that the list could not offer now was lent by nobody: the battle goes on with no rental to count or charge.
        int? lender = int.TryParse(request.rentalpid, out var rental) && RentalArea.CanLend(call, rental, player) ? rental : null;
        new Hold { Attacker = player.Pid, Defender = opponent.Pid, Lender = lender }.Take(call);
        return new() { pid = $"{opponent.Pid}", fielddata = opponent.PublicRecord() };
    }

    // House players have no session. A raid on somebody who is still in the tutorial would wreck what its lessons point at,
    // and one on somebody who is playing would change the fortress under the player's hands.
    private const string Opponents = $"""
        SELECT Other.Pid FROM Players Me, Players Other
        LEFT JOIN Offers ON Offers.Attacker = @Pid AND Offers.Defender = Other.Pid AND Offers.Time >= @remembered
        WHERE Me.Pid = @Pid AND Other.Pid != @Pid AND Other.Fortress BETWEEN Me.Fortress - @Reach AND Me.Fortress + @Reach
            AND Other.ShieldEnd <= @UtcTicks AND Other.LastSeen <= @idle AND Other.Tutorial >= @Single3
            AND Other.Pid NOT IN ({Hold.Raiders} UNION ALL SELECT Defender FROM Holds WHERE Expires > @UtcTicks)
        """;

    private static int? FindOpponent(Call call, Player player) => call.Db.QueryFirstOrDefault<int?>($"""
        {Opponents}
        ORDER BY COALESCE(Offers.Time, 0), Other.Session IS NULL, ABS(Other.Fortress - Me.Fortress), RANDOM()
        LIMIT 1
        """, OpponentParameters(call, player));

    private static DynamicParameters OpponentParameters(Call call, Player player, object? more = null)
    {
        var parameters = new DynamicParameters(
            new
            {
                player.Pid,
                Reach,
                call.Now.UtcTicks,
                idle = (call.Now - Player.PlayingFor).UtcTicks,
                remembered = (call.Now - OfferMemory).UtcTicks,
                Tutorial.Single3,
            });
        parameters.AddDynamicParams(more);
        return parameters;
    }

    private static ResultBase Cancel(Call call, Player player, _matching_cancel_send_info request)
    {
        if (Hold.Find(call, player, request.cancelpid) != null)
            Hold.Release(call, player);
        return new();
    }

    private static ResultMatchingCost Cost(Call call, Player player, _matching_cost_send_info request)
    {
        var normal = call.Content.Facilities.MatchingCost(request.baserank);
        return new() { costeasy = $"{normal / 2}", costnormal = $"{normal}", costhard = $"{normal * 2}" };
    }
}
