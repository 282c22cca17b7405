/*
 * Tests FacebookManager, the static bridge between the game and a social network, against a fake
 * one. The bridge must ignore requests until the network reports that it is ready, then pass on
 * sign-ins and friend queries and keep the results. The fake queues sign-in callbacks so the test
 * decides when and how each ends, but answers queries at once from Reply.
 */
using Velmora.Game;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class SocialNetworkTests
{
    [Fact]
    public void TheBridgeWaitsForTheNetworkAndKeepsWhatItLastLearnt()
    {
        var network = new FakeNetwork();
        FacebookManager.Network = network;
        FacebookManager.Login();
        FacebookManager.RequestDownloadFriendData();
        // Neither call may reach the network yet, and the login must not count as finished.
        Assert.Equal((false, 0, 0), (FacebookManager.IsFinishLogin(), network.SignIns.Count, network.Queries));

        FacebookManager.Initialize();
        // Initialize only hands over the callback; running it is what makes the bridge ready.
        network.Initialized!();
        FacebookManager.Login();
        network.SignIns.Dequeue()(new SignInUser("me", "Robin"));
        Assert.Equal((true, "me"), (FacebookManager.IsFinishLogin(), FacebookManager.GetMyUserId()));

        // A cancelled sign-in finishes too, and forgets nobody.
        network.User = null;
        // A new login clears the finished flag until its callback comes, even though the earlier
        // one had ended.
        FacebookManager.Login();
        Assert.False(FacebookManager.IsFinishLogin());
        network.SignIns.Dequeue()(null);
        Assert.Equal((true, false, "me"), (FacebookManager.IsFinishLogin(), FacebookManager.IsLogin(), FacebookManager.GetMyUserId()));

        network.Reply = ("""{"id":"me","friends":{"data":[{"id":"3","first_name":"C"},{"id":"1","first_name":"A"},{"id":"2","first_name":"B"}]}}""", null);
        FacebookManager.RequestDownloadFriendData();
        // Ids and names keep the order of the reply, so that both lists match by index.
        Assert.Equal(["3", "1", "2"], FacebookManager.GetFriendUserIds()!);
        Assert.Equal(["C", "A", "B"], FacebookManager.GetFriendNames()!);

        network.Reply = (null, "offline");
        FacebookManager.RequestDownloadFriendData();
        // An error finishes the download as well, but the friends from the earlier reply are
        // dropped.
        Assert.True(FacebookManager.IsFinishDownloadFriendData());
        Assert.Equal((false, null), (FacebookManager.ExistsFriendData(), FacebookManager.GetFriendUserIds()));
    }

    private sealed class FakeNetwork : ISocialNetwork
    {
        public Action? Initialized;
        public Queue<Action<SignInUser?>> SignIns = [];
        public int Queries;
        public (string? Json, string? Error) Reply;

        public SignInUser? User { get; set; }

        public void Initialize(IReadOnlyList<string> strPermissions, Action pDone, Action<bool> pShownChanged) => Initialized = pDone;

        public void Query(string strQuery, Action<string?, string?> pDone)
        {
            Queries++;
            pDone(Reply.Json, Reply.Error);
        }

        public void Resume()
        {
        }

        public void SignIn(Action<SignInUser?> pDone) => SignIns.Enqueue(user =>
        {
            // A cancelled sign-in passes null and leaves the current user as it was.
            User = user ?? User;
            pDone(user);
        });

        public void SignOut() => User = null;
    }
}
