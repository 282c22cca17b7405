/*
 * Builds the profile replies and the public record for a visit. Own and Other both get their
 * shared figures from Figures, then copy the card's id, name and level into fields that are named
 * differently in the two replies. Find turns a requested id into a player.
 */
using Dapper;

namespace Velmora.Server;

/// <summary>Profiles, and the record behind a visit to a fortress.</summary>
internal sealed class ProfileArea : IArea
{
    public void Map(Api api)
    {
        api.Session("profile_data", Own);
        api.Session<_profile_other_data_send_info>("profile_other_data", Other);
        // The caller's own id also leads to PublicRecord, not to the full record.
        api.Session<_profile_map_send_info>("profile_map", (call, player, request) =>
            new ResultPlayerDataDownload { fielddata = Find(call, player, request.otherpid).PublicRecord() });
    }

    /// <summary>
    /// For the caller's own id the player at hand is used, without a lookup.
    /// </summary>
    private static Player Find(Call call, Player caller, string? id) => id == caller.Uid ? caller : PlayerCard.Require(call, id);

    private static ResultProfileDownload Own(Call call, Player player)
    {
        var (reply, card) = Figures<ResultProfileDownload>(call, player);
        (reply.pid, reply.name, reply.lv) = (card.Pid, card.Name, card.Level);
        return reply;
    }

    private static ResultOtherProfileDownload Other(Call call, Player player, _profile_other_data_send_info request)
    {
        var other = Find(call, player, request.otherpid);
        // The figures are the other player's; only mypid and myname come from the caller.
        var (reply, card) = Figures<ResultOtherProfileDownload>(call, other);
        (reply.mypid, reply.myname) = ($"{player.Pid}", player.Record.sNameArray ?? "");
        (reply.otherpid, reply.othername, reply.otherlv) = (card.Pid, card.Name, card.Level);
        reply.friendstatus = Friendships.Are(call, player.Pid, other.Pid) ? 1 : 0;
        return reply;
    }

    private static (T Reply, PlayerCard Card) Figures<T>(Call call, Player player) where T : ResultProfile, new()
    {
        var card = new PlayerCard(player);
        // An aggregate without GROUP BY returns one row even from an empty table, as QuerySingle
        // needs, and COALESCE turns the NULL sum of no rows into 0. With (lender 1, borrower 2, 3
        // times) and (lender 2, borrower 1, 4 times), player 1 has lent 3 and borrowed 4.
        var (lent, borrowed) = call.Db.QuerySingle<(int, int)>("""
            SELECT COALESCE(SUM(Times) FILTER (WHERE Lender = @Pid), 0), COALESCE(SUM(Times) FILTER (WHERE Borrower = @Pid), 0)
            FROM Rentals
            """, new { player.Pid });
        var reply = new T
        {
            heropoint = card.HeroPoints,
            heroid = card.Hero,
            herorank = card.HeroRank,
            atknum = $"{card.AttacksWon}",
            defnum = $"{card.DefencesWon}",

            // These two count what the other players did, as they do in the list of friends.
            borrownum = $"{lent}",
            lendnum = $"{borrowed}",
        };
        return (reply, card);
    }
}
