/*
 * Ranks players by sorted lists of Pid and points, in which a rank is the index plus one. The
 * season's list comes from Seasons and the all-time list from the Players table; Rows turns either
 * into reply rows. LoginRanks keeps the ranks of a player's last login: WithRanks reports and then
 * overwrites them, and the two ranking requests show them as the old ranks.
 */
using Dapper;

namespace Velmora.Server;

/// <summary>The rankings by hero points, of the season and of all time, and the changes that a login reports.</summary>
internal sealed class RankingArea : IArea
{
    private const int ListLength = 50;
    private const string CrystalReward = "3";

    public string Schema => Seasons.Schema
        + "CREATE TABLE IF NOT EXISTS LoginRanks (Pid INTEGER PRIMARY KEY, Total INTEGER NOT NULL, Period INTEGER NOT NULL);";

    /// <summary>Puts the player's ranks of now and of the last login into the reply.</summary>
    public static ResultLogin WithRanks(Call call, Player player, ResultLogin reply)
    {
        var (total, period) = (RankIn(Totals(call), player), RankIn(Seasons.Standings(call), player));
        // Has to be read before the REPLACE below, or old and new would be equal. A player without
        // a row gets the present ranks as the old ones, so no change shows. With (12, 5) stored
        // and (9, 5) now, the reply says 12 to 9 and (9, 5) is stored.
        var old = LoginRanks(call, player.Pid) ?? (total, period);

        // Ranks from before the house players came would later be announced as a fall.
        if (HousePlayers.Exist(call))
            call.Db.Execute("REPLACE INTO LoginRanks VALUES (@Pid, @total, @period)", new { player.Pid, total, period });

        reply.countdate = $"{Seasons.SecondsLeft(call)}";
        (reply.totalranknow, reply.totalrankold) = ($"{total}", $"{old.Total}");
        (reply.periodranknow, reply.periodrankold) = ($"{period}", $"{old.Period}");
        return reply;
    }

    public void Map(Api api)
    {
        api.Session<FacebookFriendList>("ranking_period_data", Period);
        api.Session<FacebookFriendList>("ranking_total_data", Total);
    }

    private static ResultRankingPeriodDownload Period(Call call, Player player, FacebookFriendList request)
    {
        // Comes before the standings are read, so that they include the house players.
        HousePlayers.Ensure(call);
        var standings = Seasons.Standings(call);
        var rows = new Rows(call, player, pid => LoginRanks(call, pid)?.Period);
        // The four lists of rankingdata go by position: top, friends, rivals, own row. The season
        // has no friends or rivals, but their empty lists keep the own row fourth. A prize covers
        // a single place, so the first has "1" as both start and end.
        return new()
        {
            countdate = $"{Seasons.SecondsLeft(call)}",
            rankingdata = [rows.Top(standings), [], [], rows.Own(standings)],
            reward =
            [
                .. Seasons.Prizes.Select((prize, place) => new rewardClass
                {
                    rewardid = CrystalReward,
                    rewardnum = $"{prize}",
                    rankingstart = $"{place + 1}",
                    rankingend = $"{place + 1}",
                }),
            ],
        };
    }

    private static ResultRankingTotalDownload Total(Call call, Player player, FacebookFriendList request)
    {
        HousePlayers.Ensure(call);
        var standings = Totals(call);
        // The ids travel as one JSON array, which json_each unfolds into rows. A null list becomes
        // an empty array and finds nobody, and ids that no player has linked drop out.
        var rivals = call.Db.Query<int>(
            "SELECT Pid FROM SocialIds WHERE SocialId IN (SELECT value FROM json_each(@ids))",
            new { ids = Json.Write(request.pFacebookids ?? []) });
        var rows = new Rows(call, player, pid => LoginRanks(call, pid)?.Total);
        // Among filters the full standings, so the order stays and the places count from 1 again.
        // If the standings run 4, 9, 2, 7 and caller 9 has the circle 2 and 7, the rows are 9, 2,
        // 7 with ranks 1 to 3.
        return new()
        {
            remaintaime = $"{Seasons.SecondsLeft(call)}",
            rankingdata = [rows.Top(standings), Among(Friendships.Of(call, player.Pid)), Among([.. rivals]), rows.Own(standings)],
        };

        // Places within a circle are not remembered, and a circle of one is no ranking.
        List<RankingData> Among(List<int> circle) => circle.Count == 0 ? [] : new Rows(call, player, _ => null)
            .Top(standings.FindAll(entry => entry.Pid == player.Pid || circle.Contains(entry.Pid)));
    }

    /// <summary>
    /// Pid breaks ties, so players with equal points keep the same order from one call to the next.
    /// </summary>
    private static List<(int Pid, int Points)> Totals(Call call) =>
        [.. call.Db.Query<(int, int)>("SELECT Pid, HeroPoints FROM Players ORDER BY HeroPoints DESC, Pid")];

    /// <summary>
    /// A player who is missing from the standings gets 0, because FindIndex returns -1.
    /// </summary>
    private static int RankIn(List<(int Pid, int Points)> standings, Player player) =>
        standings.FindIndex(entry => entry.Pid == player.Pid) + 1;

    /// <summary>
    /// The cast to a nullable tuple makes a missing row null instead of (0, 0); the callers'
    /// fallbacks depend on that.
    /// </summary>
    private static (int Total, int Period)? LoginRanks(Call call, int pid) => call.Db
        .Query<(int, int)>("SELECT Total, Period FROM LoginRanks WHERE Pid = @pid", new { pid })
        .Cast<(int, int)?>().FirstOrDefault();

    /// <summary>Turns standings into the rows of a reply.</summary>
    private sealed class Rows(Call call, Player caller, Func<int, int?> oldRankOf)
    {
        /// <summary>
        /// Expects standings sorted best first. Equal points still get different ranks.
        /// </summary>
        public List<RankingData> Top(List<(int Pid, int Points)> standings) =>
            [.. standings.Take(ListLength).Select((entry, index) => Row(entry, index + 1))];

        public List<RankingData> Own(List<(int Pid, int Points)> standings)
        {
            // The caller must be in the standings, as a rank of 0 would index -1 below.
            var rank = RankIn(standings, caller);
            return [Row(standings[rank - 1], rank)];
        }

        /// <summary>
        /// The points come from the standings, not from the card, so the season's rows show season
        /// points. Without a remembered rank, the old rank equals the present one.
        /// </summary>
        private RankingData Row((int Pid, int Points) entry, int rank)
        {
            var card = new PlayerCard(call.Players.FindByPid(entry.Pid)!);
            return new()
            {
                rank = $"{rank}",
                oldrank = $"{oldRankOf(entry.Pid) ?? rank}",
                point = $"{entry.Points}",
                heropoint = $"{entry.Points}",
                atk = $"{card.AttacksWon}",
                def = $"{card.DefencesWon}",
                pid = card.Pid,
                name = card.Name,
                lv = card.Level,
                unitid = card.Hero,
                unitrank = card.HeroRank,
            };
        }
    }
}
