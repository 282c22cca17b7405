/*
 * Exercises the request layer in three depths: raw connections from NetworkManager, the polled
 * ServerRequest, and the download of a player record. Most tests script the answer first, send,
 * let a frame pass with Step and then read the result, because a reply reaches the caller in the
 * loop and not at the moment of sending. The timeout test swaps in SilentServer, which answers
 * when the test says so.
 */
using System.Net;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class RequestTests : CoreTestBase
{
    [Theory]
    [InlineData(512, "0")]
    [InlineData(513, "1")]
    public void LongPayloadsAreCompressed(int length, string comp)
    {
        // The limit applies to the JSON text, whose two quotes count: 510 letters give 512
        // characters and go out plain, 511 give 513 and are compressed.
        var text = new string('a', length - 2);
        Server.Answer("0000");
        NetworkManager.Connect("any", "user", null, Json.Write(text));
        Step();

        var sent = Assert.Single(Server.Requests);
        Assert.Equal(("user", null, "1", comp), (sent.uid, sent.sid, sent.cipher, sent.comp));
        Assert.Equal(text, ScriptedServer.Payload<string>(sent));
    }

    [Fact]
    public void AFormRequestTimesOutAfter900FramesAndStillTakesALateReply()
    {
        var late = new TaskCompletionSource<HttpResponseMessage>();
        Engine.WebRequest.UseTransport(new SilentServer(late.Task));
        new Node("JustForScenelet").Add<JustForScenelet>();
        var connection = NetworkManager.Connect2("any", "user", null, null);
        var frames = 0;
        // The bound of 1000 makes a missing timeout fail the test instead of hanging it.
        for (; !connection.IsEnd() && frames < 1000; frames++)
            Loop.Step();

        // The timeout is delivered as an ordinary failure reply that the connection writes itself,
        // so callers can parse it like an answer from the server.
        var reply = Json.Read<ResultBase>(connection.GetDownloadText());
        Assert.InRange(frames, 900, 901);
        Assert.Equal((true, "0001", "TimeOut"), (connection.IsError(), reply.code, reply.result));

        late.SetResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("late") });
        // The response is completed outside the game loop, so wait in real time until nothing is
        // in flight; the frames after that hand it over. The late text then replaces the timeout
        // reply.
        Assert.True(SpinWait.SpinUntil(() => Engine.WebRequest.InFlight == 0, TimeSpan.FromSeconds(10)));
        Loop.Step();
        Loop.Step();
        Assert.Equal("late", connection.GetDownloadText());
    }

    [Fact]
    public void AnHttpErrorBecomesAFailureReply()
    {
        Server.AnswerRaw("<html>", HttpStatusCode.InternalServerError);
        var connection = NetworkManager.Connect("any", null);
        Assert.False(connection.IsEnd());
        Step();

        // The body is not JSON, so it is wrapped: code 0001 with the raw text as the result.
        var reply = Json.Read<ResultBase>(connection.GetDownloadText());
        Assert.Equal((true, "0001", "<html>"), (connection.IsError(), reply.code, reply.result));
    }

    /// <summary>
    /// A payload's own code is shown, and without a payload the code of the envelope. When the
    /// envelope says 0000 but the payload is missing or unreadable there is no error code to show,
    /// so the caller's 0555 is used.
    /// </summary>
    [Theory]
    [InlineData("0000", """ "battle":"1" """, null)]
    [InlineData("0200", "", "0200")]
    [InlineData("0200", null, "0200")]
    [InlineData("0000", null, "0555")]
    [InlineData("0000", "not json", "0555")]
    public void AFailedRequestShowsTheServersCodeOrElseTheCallers(string code, string? members, string? shown)
    {
        Server.Answer(code, members);
        var request = new ServerRequest<ResultBattleEnd>("battle_end_check", null, "0555");
        Assert.Equal(RequestState.Running, request.Poll());
        Step();

        Assert.Equal(shown == null ? RequestState.Succeeded : RequestState.Failed, request.Poll());
        Assert.Equal(shown, ShownError);
        // Result is read after failures too, so it must not be null then; its members just lack
        // the server's values.
        Assert.Equal(shown == null, request.Result.battle == "1");
    }

    /// <summary>
    /// No payload at all, a record that is null, and a name that cannot be decoded must all end as
    /// an error and not as an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(""" "fielddata":null """)]
    [InlineData(""" "fielddata":{"sNameArray":"not Base64!"} """)]
    public void ADownloadWithoutAReadableRecordIsAnError(string? members)
    {
        Server.Answer("0000", members);
        Assert.False(Download().IsSuccess());
    }

    [Fact]
    public void ADownloadUpdatesTheBadgesInPlaceAndStoresTheName()
    {
        // Fetched before the download: the assertion below holds if this same object is updated,
        // and fails if it is replaced.
        var badges = GlobalVariable.GetNoticeValue();
        // QWRh is Base64 for Ada. The null unit list must come out as 8 entries, and the single
        // achievement leaves index 68 to read as 0.
        Server.Answer("0000", """ "notice":{"present":3},"fielddata":{"sNameArray":"QWRh","pUnit":null,"sAchieve":[7]} """);
        GlobalVariable.SetPlayerInfo(Download().GetPlayerSaveData());
        FacilityDataManager.LoadSystemData();

        Assert.Equal(3, badges.GetPresentValue());
        Assert.Equal("Ada", GlobalVariable.GetSystemData().GetUserName());
        Assert.Equal((8, 7, 0), (Player.pUnit.Count, Player.GetAchievementProgress(0), Player.GetAchievementProgress(68)));
    }

    /// <summary>
    /// Proc is polled: false while the request runs, true once the reply has been handled. True
    /// means finished, not successful, so callers check IsSuccess themselves.
    /// </summary>
    private static PlayerSaveDataDownloadProc Download()
    {
        var download = new PlayerSaveDataDownloadProc();
        download.ServerPlayerDataDownload();
        Assert.False(download.Proc());
        Step();
        Assert.True(download.Proc());
        return download;
    }

    private sealed class SilentServer(Task<HttpResponseMessage> reply) : HttpMessageHandler
    {
        /// <summary>
        /// Waiting with the token lets a cancelled request end although the reply never comes.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            reply.WaitAsync(cancellation);
    }
}
