/*
 * Tests dialogs, friend requests, touch input, screen transitions, sound and bundle downloads
 * inside a full game started at the title screen. xUnit builds a new instance for each test, so
 * each has its own GameDriver, which Dispose shuts down. Game state is read and changed inside
 * delegates passed to game.Do and game.Get, and frames pass through Step, Click or WaitUntil.
 * Network failures and odd replies are set on game.Network before the action that meets them.
 */
using SkiaSharp;

namespace Velmora.Tests;

/// <summary>The runtime services, on the start screen of a running game.</summary>
public sealed class ServiceTests : IDisposable
{
    private readonly GameDriver game = GameDriver.StartAtTitle();

    /// <summary>
    /// Looked up anew on each use; the tests read it inside game.Get.
    /// </summary>
    private static DialogBoxManager Dialog => GlobalVariable.GetDialogBoxManager()!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A code without a text of its own, such as 7, is shown by number, while an empty or null one
    /// gets the general message. Code 0500 shows the detail passed in, here Rook.
    /// </summary>
    [Fact]
    public void EachErrorCodeGetsItsTextAndButton()
    {
        (string? Code, string Text, string Button)[] cases =
        [
            ("0018", "new version", "Update"), ("0528", "interrupted", "Retry"), ("7", "Code 7", "Retry"),
            ("", "Something went wrong.", "Retry"), (null, "Something went wrong.", "Retry"),
            ("9000", "2030-3-6, 12:00 to 14:00", "Community"), ("0500", "Rook", "Retry"),
        ];
        foreach (var (code, text, button) in cases)
        {
            game.Do(() => GlobalVariable.ShowErrorDialog(code, "Rook"));
            Assert.True(game.ShowsText(text), $"{code}: {string.Join(" | ", game.Texts)}");
            Assert.Contains(button, game.Texts);
            // NUM is a marker in the message texts, so seeing it would mean that a value was not
            // filled in.
            Assert.False(game.ShowsText("NUM"));
        }
    }

    /// <summary>
    /// A null button means the back key: it closes an error dialog without an OK but leaves the
    /// connecting one alone. The shop button raises its flag without closing, while the crystal
    /// button does both.
    /// </summary>
    [Fact]
    public void EachButtonRaisesItsFlags()
    {
        (BtnType Kind, string? Button, (bool Close, bool Ok, bool Shop, bool Crystal) Flags)[] cases =
        [
            (BtnType.OkBtn, "DialogBox/OkBtn", (true, true, false, false)),
            (BtnType.SelectBtn, "CanselBtn", (true, false, false, false)),
            (BtnType.ShopBtn, "ShopBtn", (false, false, true, false)),
            (BtnType.CrystalBtn, "CrystalBtn", (true, false, false, true)),
            (BtnType.ErrorBtn, null, (true, false, false, false)),
            (BtnType.Connecting, null, (false, false, false, false)),
        ];
        foreach (var (kind, button, flags) in cases)
        {
            game.Do(() => GlobalVariable.ShowDialog(kind, "Title", "Text"));
            if (button == null)
                game.PressBack();
            else
                game.Click(button);
            Assert.Equal(flags, game.Get(() => (Dialog.m_bClose, Dialog.m_bOk, Dialog.m_bShop, Dialog.m_bCrystal)));
        }
    }

    [Fact]
    public void AFriendRequestThatFailsOrIsNotUnderstoodBecomesAnErrorDialog()
    {
        game.Network.Fail("friend_apply");
        game.Do(() => GlobalVariable.ShowFriendRequestDialog("7", "Rook", Msg.DLG_FRIEND_REQUEST_MSG_01));
        game.Click("DialogBox/SelectBtn/OkBtn");
        // The failed request turns the open dialog into an error dialog, so the close flag must be
        // down again although OK was pressed.
        Assert.Equal(("0001", false), game.Get(() => (Dialog.m_strErrorCode, Dialog.m_bClose)));

        game.Do(GlobalVariable.CloseDialog);
        // The forced failure has to be lifted first, or the unreadable answer would never be
        // reached; that answer gives 0507 instead of 0001.
        game.Network.Release("friend_apply");
        game.Network.AnswerText("friend_apply", "not a reply");
        game.Do(() => GlobalVariable.ShowFriendRequestDialog("7", "Rook", Msg.DLG_FRIEND_REQUEST_MSG_01));
        game.Click("DialogBox/SelectBtn/OkBtn");
        Assert.Equal(("0507", false), game.Get(() => (Dialog.m_strErrorCode, Dialog.m_bClose)));
    }

    [Fact]
    public void ATapBeginsAndEndsButTheWheelIsNoTap()
    {
        game.Do(() => Sight.Node("TouchStart").Active = false);
        // Press and release arrive before any frame passes, yet Begin and Ended must both be seen,
        // in that order.
        game.Do(() =>
        {
            InputFeed.SetButton(true);
            InputFeed.SetButton(false);
        });
        Assert.Equal([(InputManager.State.Begin, false), (InputManager.State.Ended, false)], WatchTouch());

        game.Do(() => InputFeed.TurnWheel(1));
        // The wheel is played as a pinch. Its Ended comes with the UI flag set, unlike that of a
        // tap, and this is what tells the two apart.
        Assert.Equal(
            [(InputManager.State.Begin, false), (InputManager.State.Pinch, false), (InputManager.State.Ended, true)],
            WatchTouch());
    }

    [Fact]
    public void TheWaitingScreenStaysForItsTimeAndUntilTheSceneIsReady()
    {
        game.Do(() => FadeManager.Instance.StartTransitionWait());
        // The fade must still run after 58 frames and be over by frame 88, with the tips still on
        // screen until EndTransition is called.
        game.Step(58);
        Assert.True(game.Get(() => FadeManager.Instance.IsFade()));
        game.Step(30);
        Assert.False(game.Get(() => FadeManager.Instance.IsFade()));
        Assert.NotEmpty(game.TextOf("TipsWindow"));

        game.Do(() => FadeManager.Instance.EndTransition());
        game.Step(45);
        Assert.True(game.IsShown("TransitionOut2"));
        // The closing animation is still shown after 45 frames and gone one frame later, together
        // with the waiting screen.
        game.Step();
        Assert.False(game.IsShown("TransitionOut2") || game.IsShown("TransitionWait2"));
    }

    [Fact]
    public void MusicHoldsItsTrackAndEffectsTakeSixteenChannels()
    {
        var playing = game.Get(() =>
        {
            var sound = SoundManager.Instance;
            sound.PlayBGM(BGM_LIST.WIN);
            // Twenty requests fill 16 channels and the rest are dropped; StopSE then frees one,
            // which leaves 15. The end marker MAX plays nothing, and the WIN track does not
            // replace the title music already playing.
            for (var i = 0; i < 20; i++)
                sound.PlaySE(SE_LIST.EFFECT_SHAKE, true);
            sound.StopSE(SE_LIST.EFFECT_SHAKE);
            sound.PlaySE(SE_LIST.MAX);
            return AudioSource.All.Where(source => source.IsPlaying).Select(source => source.Clip!.Name).ToList();
        });
        Assert.Equal([SoundPaths.Of(BGM_LIST.TITLE), .. Enumerable.Repeat(SoundPaths.Of(SE_LIST.EFFECT_SHAKE), 15)], playing);
        // Every sound name except each enum's last value must lead to an existing asset.
        Assert.Empty(game.Get(() => Enum.GetValues<SE_LIST>().SkipLast(1).Select(SoundPaths.Of)
            .Concat(Enum.GetValues<BGM_LIST>().SkipLast(1).Select(SoundPaths.Of))
            .Where(path => Assets.FindSound(path) == null).ToList()));
    }

    [Fact]
    public void ABundleIsDownloadedOncePerVersion()
    {
        var content = Directory.CreateTempSubdirectory("velmora-content-");
        // The picture is 3 wide, so a successful load writes the digit 3 into the label below and
        // a failed one writes 0.
        using var bitmap = new SKBitmap(3, 2);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(content.CreateSubdirectory("bundles").FullName, "page" + AssetBundle.Extension),
            AssetBundle.Pack(("page", png.ToArray())));
        // The server's content directory is replaced as a whole, so the data tables are copied
        // along with the new bundle.
        var tables = content.CreateSubdirectory("data").FullName;
        foreach (var table in Directory.GetFiles(Path.Combine(game.Get(() => Assets.Root), "data")))
            File.Copy(table, Path.Combine(tables, Path.GetFileName(table)));
        game.Server.Stop();
        game.Server.Options = game.Server.Options with { ContentDirectory = content.FullName };
        game.Server.Start();

        game.Do(() =>
        {
            var label = Sight.Node("AppVer").Get<Label>();
            label.Text = "";
            // The digits come out as 33003: loaded, loaded again, no such item, no such bundle,
            // and loaded at version 2.
            foreach (var (item, bundle, version) in new[]
                { ("page", "page", 1), ("page", "page", 1), ("other", "page", 1), ("page", "none", 1), ("page", "page", 2) })
            {
                AssetBundleManager.Instance.LoadData(item, bundle, null, version, false,
                    (_, loaded) => label.Text += (loaded as Picture)?.Width ?? 0);
            }
        });
        // The loads finish over later frames, so the directory may go only once the load stack is
        // empty.
        game.WaitUntil(() => AssetBundleManager.Instance.GetLoadStackNum() == 0);
        content.Delete(recursive: true);

        Assert.Equal("33003", game.TextOf("AppVer"));
        // The second and third requests reuse version 1; only the first request and the new
        // version fetch the file.
        Assert.Equal(2, game.Network.Sent.Count(name => name == "page" + AssetBundle.Extension));
    }

    /// <summary>
    /// Steps 30 frames and lists the states seen in order of first appearance. Idle frames are
    /// dropped, and a state held for several frames counts once.
    /// </summary>
    private List<(InputManager.State State, bool OnUi)> WatchTouch() =>
    [
        .. Enumerable.Range(0, 30).Select(_ =>
        {
            game.Step();
            return game.Get(() => (State: InputManager.Instance.m_State, InputManager.Instance.m_bTouchGUI));
        }).Where(touch => touch.State != InputManager.State.None).Distinct(),
    ];
}
