/*
 * Tests the queue in FacilityAutoUpload that collects changes, sends them as one request and waits
 * for the acknowledgement. The tests add records, trigger a send by timer, call or quitting, step
 * the loop by exact frame counts, and decode what ScriptedServer recorded. One request is in
 * flight at a time; what is queued meanwhile goes out after the reply. Because frames are counted,
 * an extra Step can change an outcome.
 */
using System.Net;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class SyncQueueTests : CoreTestBase
{
    /// <summary>
    /// Each reply carries a badge count, so a test can tell that the reply was processed and not
    /// merely received.
    /// </summary>
    public SyncQueueTests() => Server.Answer("0000", """ "notice":{"friend":4} """);

    private static FacilityAutoUpload Sync => FacilityAutoUpload.Instance;

    /// <summary>
    /// The log is JSON inside JSON: the payload is decrypted and read first, then its CycleLog
    /// string is parsed as the list of records.
    /// </summary>
    private List<ServerUploadData> Sent(int request) =>
        Json.Read<List<ServerUploadData>>(ScriptedServer.Payload<_status_cycle_send_info>(Server.Requests[request]).CycleLog);

    private int[] SentKinds(int request) => [.. Sent(request).Select(record => (int)record.dataType)];

    [Fact]
    public void TheTimerSendsInThe300thFrameAfterRunningTheHook()
    {
        // The hook queues a record just before the timer sends. Kind 10 in the request therefore
        // proves that it ran first, as nothing else was queued.
        Sync.SetSendBeforeCallback(Sync.AddSyncUnitSaveData);
        Sync.StartAutoUpdate(10);
        Step(299);
        Assert.Empty(Server.Requests);

        // The first of these steps is frame 300, which sends; the second takes in the reply and
        // puts the queue back into waiting.
        Step(2);
        Assert.Equal([10], SentKinds(0));
        Assert.True(Sync.IsWaitingMode());
        Assert.Equal(4, GlobalVariable.GetNoticeValue().GetFriendValue());
    }

    [Fact]
    public void ChangesMapToTheirRecordKindsInOrder()
    {
        var from = new FacilityBlockPos(4, 0);
        // The facility's type picks the kind of a move: 4 for the bridge block, 1 for a plain
        // block, 14 for the wall. Removing a block gives 29, and the order of the calls is kept.
        Sync.AddSyncData(SYNC_DATA_TYPE.MOVE, from, CoreScene.Facility(FacilityType.RainbowBridgeBlock));
        Sync.AddSyncData(SYNC_DATA_TYPE.MOVE, from, CoreScene.Facility(FacilityType.Block));
        Sync.AddSyncData(SYNC_DATA_TYPE.MOVE, from, CoreScene.Facility(FacilityType.Wall_L));
        Sync.AddSyncData(SYNC_DATA_TYPE.REMOVE, from, CoreScene.Facility(FacilityType.Block));
        Sync.AddSyncUseCrystal(5, CrystalKind.Buy, 1);
        // Without battle map data the record must carry an empty mapid, not null.
        GlobalVariable.SetBattleNpcMapData(null);
        Sync.AddNpcListUpdate();
        Sync.SendAllData();
        Step();

        Assert.Equal([4, 1, 14, 29, 8, 12], SentKinds(0));
        var move = Json.Read<ServerUploadFacilityData>(Sent(0)[0].data);
        // Position (4, 0) becomes 0/04: the second coordinate, a slash, then the first with two
        // digits.
        Assert.Equal(("0/04", "2/05"), (move.oldName, move.newName));
        Assert.Equal("", Json.Read<ServerUploadAddNpcListUpdate>(Sent(0)[5].data).mapid);
    }

    [Fact]
    public void ASendDuringARequestFollowsItsReply()
    {
        // An empty queue is sent too and at once, which occupies the connection. The second send
        // is therefore held back until the reply has been handled, and no second call is needed.
        Sync.SendAllData();
        Sync.AddPushConfig();
        Sync.SendAllData();
        Assert.Single(Server.Requests);

        Step(3);
        Assert.Equal(2, Server.Requests.Count);
        Assert.Equal([16], SentKinds(1));
    }

    [Fact]
    public void SendAndWaitEndsOnlyWhenEverythingIsAcknowledged()
    {
        Sync.SendAllData();
        Sync.AddPushConfig();
        // The first false stands for the empty request in flight, the second for the queued record
        // that follows it. True comes when that one is answered as well.
        Assert.False(Sync.SendAndWait());
        Step();
        Assert.False(Sync.SendAndWait());
        Step();
        Assert.True(Sync.SendAndWait());
        Assert.Equal([16], SentKinds(1));
    }

    [Fact]
    public void QuittingSendsTheQueueAndWaitsForTheAnswer()
    {
        Sync.AddPushConfig();
        App.Quit();
        Step();
        // One step after Quit the request is still open and holds the exit back; the next step
        // handles the answer and lets the game end.
        Assert.False(App.HasQuit);
        Step();
        Assert.True(App.HasQuit);
        Assert.Equal([16], SentKinds(0));
    }

    [Theory]
    [InlineData(SceneMode.MapViewer)]
    [InlineData(SceneMode.MapFullEditor)]
    public void SandboxScenesSendNoChanges(SceneMode mode)
    {
        Sync.SetSceneMode(mode);
        Sync.AddSyncPlayerSaveData();
        Sync.SendAllData();
        Step();
        // A request still goes out, but its log is empty: these scenes drop the changes, not the
        // connection.
        Assert.Empty(Sent(0));
    }

    [Theory]
    [InlineData("0013", null, false)]
    [InlineData("0200", "0200", false)]
    [InlineData("6999", "6999", true)]
    public void ARefusalStopsTheSync(string code, string? dialog, bool chatLocked)
    {
        // Static and possibly set by an earlier test. All three replies name a lock date, yet 6999
        // alone may apply it.
        GlobalVariable.ChatLockTime = null;
        Server.Answer(code, """ "notice":{"DateChatLocke":"2030-01-02T00:00:00"} """);
        Sync.SendAllData();
        Step();
        Sync.AddPushConfig();

        // After an error SendAndWait reports the end although a record is still queued, so a
        // caller does not wait forever, and no further request is made. 0013 is the refusal that
        // shows no dialog.
        Assert.True(Sync.SendAndWait());
        Assert.Single(Server.Requests);
        Assert.Equal((true, dialog == null, dialog), (Sync.IsError(), Sync.IsErrorSkip(), ShownError));
        Assert.Equal(chatLocked, GlobalVariable.ChatLockTime != null);
    }

    [Fact]
    public void AnUnreadableReplyIsGivenUpAfter85Frames()
    {
        Server.AnswerRaw("<html>", HttpStatusCode.ServiceUnavailable);
        Sync.SendAllData();
        // Frame 84 is the last one without an error; in the 85th the sync gives up with 5999.
        Step(84);
        Assert.False(Sync.IsError());
        Step();
        Assert.Equal((true, "5999"), (Sync.IsError(), ShownError));
    }
}
