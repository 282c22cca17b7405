/*
 * Answers the friend requests: it lists friends and applications, finds a player by id, and takes
 * two players from an application to a friendship and back. Friendships keeps the stored pairs,
 * while the methods here check the rules and then act through it. Cancel, Approve, Reject and
 * Remove end by reading their list again, so the reply shows the state after the change.
 * WithCounts fills the counters of such a list and Describe its entries.
 */
namespace Velmora.Server;

/// <summary>Friends and applications. Acting on what the other side has just undone only refreshes the list.</summary>
internal sealed class FriendArea : IArea
{
    public string Schema => Friendships.Schema;

    public void Map(Api api)
    {
        api.Session("friend_list_data", ListFriends);
        api.Session("friend_during_apply_data", ListSent);
        api.Session("friend_request_data", ListReceived);
        api.Session<_friend_search_info>("friend_search", Search);
        api.Session<_FriendRequest_send_info>("friend_apply", Apply);
        api.Session<_applypid_send_info>("friend_apply_cancel", Cancel);
        api.Session<_applypid_send_info>("friend_apply_approve", Approve);
        api.Session<_applypid_send_info>("friend_apply_reject", Reject);
        api.Session<_friendpid_send_info>("friend_cancel", Remove);
    }

    private static ResultFriendDownload ListFriends(Call call, Player player)
    {
        var reply = WithCounts<ResultFriendDownload>(call, player);
        foreach (var pid in Friendships.Of(call, player.Pid))
        {
            var friend = Describe<FriendInfo>(call, pid);
            // The two counts differ only in who lends: lendnum is how often the friend lent to
            // this player, borrownum how often this player lent to the friend.
            friend.lendnum = $"{RentalArea.Times(call, lender: pid, borrower: player.Pid)}";
            friend.borrownum = $"{RentalArea.Times(call, lender: player.Pid, borrower: pid)}";
            reply.frienddata.Add(friend);
        }
        return reply;
    }

    private static ResultApplyDownload ListSent(Call call, Player player) =>
        List(call, player, Friendships.SentBy(call, player.Pid));

    private static ResultApplyDownload ListReceived(Call call, Player player) =>
        List(call, player, Friendships.ReceivedBy(call, player.Pid));

    private static ResultApplyDownload Search(Call call, Player player, _friend_search_info request)
    {
        // Comes before the lookup, so that house players can be found by their ids too.
        HousePlayers.Ensure(call);

        // The game shows ids in groups of three digits.
        var pid = Column.ToInt(request.searchpid?.Replace(" ", ""));
        // "123 456 789" is looked up as 123456789. The player's own id and an unknown one give an
        // empty list, not a refusal.
        return List(call, player, pid != player.Pid && call.Players.FindByPid(pid) != null ? [pid] : []);
    }

    private static ResultFriendApply Apply(Call call, Player player, _FriendRequest_send_info request)
    {
        var other = PlayerCard.Require(call, request.applypid);
        if (other == player)
            throw new Refusal(ResultCode.BadRequest);
        if (Friendships.Are(call, player.Pid, other.Pid))
            throw new Refusal(ResultCode.AlreadyFriends);
        if (Friendships.SentBy(call, player.Pid).Contains(other.Pid))
            throw new Refusal(ResultCode.AlreadyApplied);
        // Room is needed even for a mere application, so a player whose friend list is full can
        // neither apply nor be applied to, house players aside.
        RequireRoom(call, player, other);

        // Two players who have asked each other have both agreed.
        if (other.IsHouse || Friendships.SentBy(call, other.Pid).Contains(player.Pid))
        {
            // A house player becomes a friend at once, with no application left waiting.
            Friendships.Begin(call, player.Pid, other.Pid);
        }
        else
        {
            // Only an application that will wait counts against these limits; two players who
            // agree at once pass them by. The count is taken before the new one is added, so the
            // last free place can still be used.
            if (Friendships.SentBy(call, player.Pid).Count >= Tuning.MostApplications)
                throw new Refusal(ResultCode.FriendsFull);
            if (Friendships.ReceivedBy(call, other.Pid).Count >= Tuning.MostApplications)
                throw new Refusal(ResultCode.PartnerFriendsFull);
            Friendships.Apply(call, player.Pid, other.Pid);
        }
        // The reply is the same whether a friendship began or an application was stored.
        return new() { pid = $"{player.Pid}", applypid = $"{other.Pid}", success = "1" };
    }

    private static ResultApplyDownload Cancel(Call call, Player player, _applypid_send_info request)
    {
        // Withdraw takes the sender first and the receiver second. Here the player is the sender;
        // Approve and Reject pass the ids the other way round, and a swap would touch the wrong
        // application.
        Friendships.Withdraw(call, player.Pid, Column.ToInt(request.applypid));
        return ListSent(call, player);
    }

    private static ResultApplyDownload Approve(Call call, Player player, _applypid_send_info request)
    {
        var other = PlayerCard.Require(call, request.applypid);
        // Withdraw tells whether the application was still there. Without this test the request
        // would befriend anybody it names, asked or not.
        if (Friendships.Withdraw(call, other.Pid, player.Pid))
        {
            // Checked again here, since either list may have filled up after the application was
            // sent.
            RequireRoom(call, player, other);
            Friendships.Begin(call, player.Pid, other.Pid);
        }
        return ListReceived(call, player);
    }

    private static ResultApplyDownload Reject(Call call, Player player, _applypid_send_info request)
    {
        Friendships.Withdraw(call, Column.ToInt(request.applypid), player.Pid);
        return ListReceived(call, player);
    }

    private static ResultFriendDownload Remove(Call call, Player player, _friendpid_send_info request)
    {
        Friendships.End(call, player.Pid, Column.ToInt(request.friendpid));
        return ListFriends(call, player);
    }

    /// <summary>
    /// The player's own list is tested first, so when both are full the answer is FriendsFull. A
    /// house player is never full and can befriend any number of players.
    /// </summary>
    private static void RequireRoom(Call call, Player player, Player other)
    {
        if (IsFull(player))
            throw new Refusal(ResultCode.FriendsFull);
        if (!other.IsHouse && IsFull(other))
            throw new Refusal(ResultCode.PartnerFriendsFull);

        // The limit is each player's own. With a limit of 20, 19 friends leave room for one more
        // and 20 leave none.
        bool IsFull(Player one) => Friendships.Of(call, one.Pid).Count >= one.Record.iFriendMax;
    }

    private static ResultApplyDownload List(Call call, Player player, List<int> pids)
    {
        var reply = WithCounts<ResultApplyDownload>(call, player);
        reply.applydata = pids.ConvertAll(pid => Describe<ApplyDataInfo>(call, pid));
        return reply;
    }

    /// <summary>
    /// The counters are read from Friendships at the time of the call, so a change has to be made
    /// before the reply is built.
    /// </summary>
    private static T WithCounts<T>(Call call, Player player) where T : ResultFriendCounts, new() => new()
    {
        pid = $"{player.Pid}",
        now = $"{Friendships.Of(call, player.Pid).Count}",
        max = $"{player.Record.iFriendMax}",
        request = $"{Friendships.ReceivedBy(call, player.Pid).Count}",
        during = $"{Friendships.SentBy(call, player.Pid).Count}",
    };

    private static T Describe<T>(Call call, int pid) where T : ApplyDataInfo, new()
    {
        // The id has to belong to an existing player, since a missing one fails below. Search
        // looks it up first; the lists pass on ids from Friendships.
        var player = call.Players.FindByPid(pid)!;
        var card = new PlayerCard(player);
        // The last visit is given in whole hours, rounded down: 90 minutes ago is "1". A time
        // ahead of the call's clock gives "0".
        return new()
        {
            pid = card.Pid,
            name = card.Name,
            lv = card.Level,
            heropoint = card.HeroPoints,
            unitid = card.Hero,
            unitrank = card.HeroRank,

            // Whoever has never logged in, as the house players, has no last visit to count from.
            lastdate = player.Session == null ? "0" : $"{Math.Max((int)(call.Now - player.LastSeen).TotalHours, 0)}",
        };
    }
}
