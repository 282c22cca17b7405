/*
 * Drives web requests, link opening, pausing, quitting and sound with Loop.Step as the frame and a
 * fake clock in place of the system's. The constructor installs the clock and Dispose puts back
 * the static state that the tests change. Replies arrive outside the frame loop, so the request
 * tests first spin until nothing is in flight and then step once to have the result delivered.
 */
using Microsoft.Extensions.Time.Testing;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class PlatformTests : IDisposable
{
    private readonly FakeTimeProvider _time = new();
    /// <summary>
    /// Read by the field initializer, before a test can shorten the limit, so that Dispose can
    /// restore it.
    /// </summary>
    private readonly TimeSpan _usualLimit = WebRequest.TimeLimit;

    public PlatformTests()
    {
        Loop.Reset();
        Clock.Provider = _time;
    }

    public void Dispose()
    {
        Loop.Reset();
        Clock.Provider = TimeProvider.System;
        WebRequest.UseTransport(null);
        WebRequest.TimeLimit = _usualLimit;
    }

    /// <summary>
    /// Plain http is answered for the loopback hosts but refused for example.org, with status 0. A
    /// 503 is an answer and an error at once: the status is kept and Error is set.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1/200", 200, true)]
    [InlineData("https://example.org/200", 200, true)]
    [InlineData("http://localhost/503", 503, false)]
    [InlineData("http://localhost/never", 0, false)]
    [InlineData("http://example.org/200", 0, false)]
    [InlineData("file:///200", 0, false)]
    [InlineData("", 0, false)]
    public void ARequestEndsBetweenFramesWithAnAnswerOrAnError(string url, int status, bool succeeds)
    {
        WebRequest.UseTransport(new StatusFromPath());
        WebRequest.TimeLimit = TimeSpan.FromMilliseconds(50);
        var request = WebRequest.Get(url);
        // The reply is in by now, yet the request must not look done until the loop steps; code
        // within a frame can rely on that.
        SpinWait.SpinUntil(() => WebRequest.InFlight == 0);
        Assert.False(request.IsDone);

        Loop.Step();
        Assert.Equal((true, status, succeeds), (request.IsDone, request.Status, request.Error is null));
    }

    [Fact]
    public void AReplysCallbackThatThrowsLeavesTheNextCallbackItsCall()
    {
        using var heard = new HeardErrors();
        WebRequest.UseTransport(new StatusFromPath());
        var statuses = new List<int>();
        // Both callbacks hang on one request. The first one's exception has to end up in the error
        // log, not in Loop.Step, or the second would miss its call.
        WebRequest.Get("http://127.0.0.1/200")
            .Then(_ => throw new InvalidOperationException("reply broke"))
            .Then(request => statuses.Add(request.Status));
        SpinWait.SpinUntil(() => WebRequest.InFlight == 0);
        Loop.Step();

        Assert.Equal([200], statuses);
        var error = heard.Lines.Single();
        Assert.StartsWith("A callback of a finished web request threw: System.InvalidOperationException: reply broke", error);
    }

    [Theory]
    [InlineData("https://example.org/a?b", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("market://details", false)]
    public void OnlyWebAndMailLinksOpen(string url, bool opens) => Assert.Equal(opens, App.OpenLink(url));

    [Fact]
    public void AStallIsAPauseAndAResumeBeforeTheNextUpdate()
    {
        var listener = new Node("listener").Add<Listener>();
        Loop.Step();
        // The 25 seconds pass between two steps, so the second step has to notice the gap and
        // report pause and resume ahead of its own update.
        _time.Advance(TimeSpan.FromSeconds(25));
        Loop.Step();
        Assert.Equal(["update", "pause", "resume", "update"], listener.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingWaitsForWhatHoldsItButNotForEver(bool answerComes)
    {
        var listener = new Node("listener").Add<Listener>();
        App.Quit();
        // This step lets OnQuit register its hold. IsBusy starts as true, so the quit is still
        // waiting afterwards.
        Loop.Step();
        Assert.False(App.HasQuit);

        listener.IsBusy = !answerComes;
        // Either the hold lets go with no time passed, or it stays and ten seconds run out.
        // HasQuit must turn true without another step.
        _time.Advance(TimeSpan.FromSeconds(answerComes ? 0 : 10));
        Assert.True(App.HasQuit);
    }

    [Fact]
    public void ASourcePlaysForItsClipsLengthWithoutADevice()
    {
        var source = new Node("speaker").Add<AudioSource>();
        // A Vorbis identification header cut down to its start: packet type 1, the name, four
        // version bytes, one channel and a rate of 200 as a little-endian number.
        byte[] twoHundredHertz = [1, .. "vorbis"u8, 0, 0, 0, 0, 1, 200, 0, 0, 0];
        // The last page's position of 200 samples at 200 a second makes the clip one second long.
        source.Clip = new SoundClip("one second", [.. Page(0, twoHundredHertz), .. Page(200, [0])]);
        source.Play();
        // The frames add up across calls: still playing after 29, over after 31, which brackets a
        // second of 30 frames.
        Assert.Equal((true, false), (PlaysAfter(29), PlaysAfter(2)));

        source.Play();
        source.Loop = true;
        Assert.True(PlaysAfter(100));
        source.Loop = false;
        // A hundred looped frames are three rounds of 30 and ten more, so 20 remain once looping
        // is off: 19 still play, 21 do not.
        Assert.Equal((true, false), (PlaysAfter(19), PlaysAfter(2)));
        // Without its last byte the final page is shorter than its segment table claims.
        Assert.Throws<InvalidDataException>(() => new SoundClip("cut", source.Clip.Bytes[..^1]));

        bool PlaysAfter(int frames)
        {
            for (var i = 0; i < frames; i++)
                Loop.Step();
            return source.IsPlaying;
        }

        // An Ogg page with one segment: capture pattern, version, flags, position, twelve bytes
        // for serial, sequence and checksum, then the segment count and length. The body must stay
        // under 255 bytes, since a length of 255 means that the packet continues.
        static byte[] Page(long samples, byte[] body) =>
            [.. "OggS"u8, 0, 0, .. BitConverter.GetBytes(samples), .. new byte[12], 1, (byte)body.Length, .. body];
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public bool IsBusy { get; set; } = true;

        protected override void OnUpdate() => Heard.Add("update");

        protected override void OnPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        protected override void OnQuit() => App.HoldQuit(() => IsBusy);
    }

    private sealed class StatusFromPath : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // A last path segment that is no number, such as "never", waits until the request's
            // time limit cancels it.
            if (!int.TryParse(request.RequestUri!.Segments[^1], out var status))
                await Task.Delay(Timeout.Infinite, cancel).ConfigureAwait(false);
            return new HttpResponseMessage((HttpStatusCode)status);
        }
    }
}
