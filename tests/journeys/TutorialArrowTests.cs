using Velmora.Driver;
using static TovrinV5.Data.FacilityType;
using static TovrinV5.Data.TutorialParam;
using static Velmora.Driver.BaseActions;

namespace Velmora.Tests;

/// <summary>
/// The lessons' arrows stand at fixed places; each window leaves room beside the button that they mean, so that they cover
/// none of its texts.
/// </summary>
public sealed class TutorialArrowTests
{
    /// <summary>How far from its button an arrow's node may stand.</summary>
    private const float MostAbove = 40;
    private const string ArrowSprite = "tutorial_arrow";

    /// <summary>A flat arrow's bob goes down and up again in this many frames.</summary>
    private const int BobFrames = 24;

    /// <summary>A facility's sign goes up and down again in this many frames.</summary>
    private const int SignBobFrames = 36;

    /// <summary>The tapping hand shows both of its pictures in this many frames.</summary>
    private const int HandFrames = 40;

    [Fact]
    public void EachFixedArrowPointsAtItsButton()
    {
        using var game = StartInTown(fortressLevel: 3);
        var misses = new List<string>();
        game.Click("TopMenu/ShopBtn");
        game.WaitForHomeState(MapEditorState.ShopMenu);
        foreach (var (param, category) in new[]
        {
            (SHOP_FACTORY_BTN, ShopMenuItem.Factory), (SHOP_DECO_BTN, ShopMenuItem.Decoration),
            (SHOP_OFFENSE_BTN, ShopMenuItem.Offense), (SHOP_DIFENSE_BTN, ShopMenuItem.Defense),
            (SHOP_SPECIAL_BTN, ShopMenuItem.Shield),
        })
        {
            Check(param, game.Get(() => Sight.Node("ShopMenu").AllInChildren<ShopMenuBtn>()
                .First(button => button.GetShopItemID() == category).Node.Path));
        }

        game.Click("ShopMenu/CloseBtn");
        game.WaitForHomeState(MapEditorState.Standby);

        game.Operate(Inn, "UpgradeBtn");
        Check(INFO_UPGRADE_BTN, new[] { "UpgradeBtn00", "UpgradeBtn01", "UpgradeBtn02" }.First(button => game.IsShown(button)));
        game.PressBack();
        game.WaitForHomeState(MapEditorState.Standby);

        foreach (var (site, button) in new[] { (Inn, "EmployBtn"), (GuardCamp, "EmployBtn") })
        {
            game.Operate(site, button);
            game.Play(0.5f);
            Check(KOYOU_KNIGHT_CRYSTAL_BTN, "CrystalBtn");
            game.PressBack();
            game.WaitForHomeState(MapEditorState.Standby);
        }

        game.Operate(HeroBase, "HeroBtn");
        game.Click("HeroMenu/item000");
        Check(HERO_NEXT_PAGE_BTN, "HeroInfoMenu/RightBtn");
        Check(RECALL_BTN, "Recast/Button");
        game.Do(() => GlobalVariable.GetPossessHeroData(0).SetWaitTime(GlobalVariable.GetNowTime().AddMinutes(25)));
        game.Click("HeroInfoMenu/BackBtn");
        game.Click("HeroMenu/item000");
        Check(DORMANT_HERO_CRYSTAL_BTN, "Wait/Btn");
        Assert.True(misses.Count == 0, string.Join("\n", misses));

        void Check(TutorialParam param, string button) => misses.AddRange(PointsAt(game, param, button));
    }

    /// <summary>The questions that the lessons have answered with "yes": finishing at once, hiring, waking a hero, adding a worker.</summary>
    [Theory]
    [InlineData(GOLDPOMP_DIALOG_YES_BTN, BtnType.PurchaseBtn, Msg.DLG_FACILITY_SHOTEN_TITLE, Msg.DLG_FACILITY_SHOTEN_MSG, "")]
    [InlineData(KOYOU_KNIGHT_DIALOG_YES_BTN, BtnType.PurchaseBtn, Msg.DLG_FACILITY_SHOTEN_TITLE, Msg.DLG_FACILITY_SHOTEN_MSG,
        "This cannot be undone.")]
    [InlineData(MAINBASE_DIALOG_YES_BTN, BtnType.SelectBtn, Msg.DLG_FACILITY_SHOTEN_TITLE, Msg.DLG_FACILITY_SHOTEN_MSG, "")]
    [InlineData(BUY_WORKER_BTN, BtnType.SelectBtn, Msg.DLG_WORKER_PLUS_TITLE, Msg.DLG_WORKER_PLUS_MSG, "")]
    public void TheDialogsYesButtonLiesUnderItsArrow(TutorialParam param, BtnType kind, Msg title, Msg message, string warning)
    {
        using var game = StartInTown(fortressLevel: 3);
        game.Do(() => GlobalVariable.ShowDialog(kind, MessageManager.GetText(title), MessageManager.GetText(message, "40"),
            false, warning));
        Assert.Empty(PointsAt(game, param, "DialogBox/SelectBtn/OkBtn"));
        Assert.True(game.IsShown("DialogBox/SelectBtn/CanselBtn"));
    }

    /// <summary>The lessons narrow a facility's bar to the button that they mean, and point at it.</summary>
    [Theory]
    [InlineData(GoldPomp, GOLDPOMP_CRYSTAL_BTN, "CrystalBtn")]
    [InlineData(Inn, KOYOU_BTN, "EmployBtn")]
    [InlineData(Fortress, UPGRADE_BTN, "UpgradeBtn")]
    public void TheBarsArrowLeavesTheFacilitysNameReadable(FacilityType site, TutorialParam param, string button)
    {
        using var game = StartInTown(fortressLevel: 3);
        game.WaitForHomeState(MapEditorState.Standby);
        game.Do(() => MapEditorProc.Current!.TouchSelectObject(MapManager.GetFacilityData(site)!.Node));
        game.Play(0.5f);
        game.Do(() => Sight.Node("Oparation").Get<OperationMenuManager>().SetMenuMode(param, MapManager.GetFacilityData(site)));
        Assert.True(game.IsShown("Oparation/FacilityName") && game.IsShown($"Oparation/{button}"));
        Assert.Empty(CoveredTexts(game));

        // Without the arrow the name stands over the middle of the bar again.
        game.Do(() => Sight.Node("Oparation").Get<OperationMenuManager>().SetMenuMode(OperationMenuMode.Create));
        Assert.Equal(0, game.Get(() => Sight.Node("Oparation/FacilityName").X));
    }

    /// <summary>The hiring lessons put their hand and their count of taps at fixed places by the unit; both leave every text readable.</summary>
    [Theory]
    [InlineData(Inn, Tutorial.Edit, 237)]
    [InlineData(Inn, Tutorial.ReEmploy, 13)]
    [InlineData(GuardCamp, Tutorial.PreMulti, 51)]
    public void TheHiringLessonsHandAndCountLeaveThePricesReadable(FacilityType site, Tutorial script, int step)
    {
        using var game = StartInTown(fortressLevel: 3);
        game.Do(() =>
        {
            TutorialManager.Instance.InitMode(script);
            TutorialManager.Instance.SetStep(step);
            TutorialManager.Instance.NextStep();
        });
        game.Operate(site, "EmployBtn");
        game.Play(0.5f);

        Assert.True(game.IsShown("TapIcon") && game.IsShown("TutorialTapLabel"));
        Assert.Empty(CoveredTexts(game, HandFrames, "TapIcon", "TutorialTapLabel"));
    }

    /// <summary>The hero lesson points at the first three heroes from above; under the pointer too, the arrows leave the title be.</summary>
    [Fact]
    public void TheHeroListsArrowsLeaveItsTitleReadable()
    {
        using var game = StartInTown(fortressLevel: 3);
        game.Operate(HeroBase, "HeroBtn");
        game.WaitFor("HeroMenu/item002");
        game.Do(() =>
        {
            TutorialManager.Instance.InitMode(Tutorial.ReEmploy);
            TutorialManager.Instance.SetStep(63);
            TutorialManager.Instance.NextStep();
            Sight.Node("HeroMenu").Get<HeroMenuManager>().Initialize((HeroBaseClass)MapEditorProc.Current!.GetTouchObject()!);
        });
        Assert.Equal(TutorialParam.HERO_ITEM_BTN, game.Get(() => TutorialManager.Instance.GetNowParam()));

        var covered = new List<string>();
        for (var card = 0; card < 3; card++)
        {
            game.MoveTo(game.Get(() => Sight.PointOf(Sight.Node($"HeroMenu/item{card:000}"))));
            covered.AddRange(CoveredTexts(game));
        }

        Assert.Equal(3, game.Get(() => Sight.Node("HeroMenu").AllInChildren<Image>()
            .Count(image => image.Sprite == ArrowSprite && Sight.IsShown(image.Node))));
        Assert.Empty(covered);
    }

    /// <summary>In the free building lesson the shop points at three categories at once, from above their tiles.</summary>
    [Fact]
    public void TheShopsThreeArrowsLeaveEveryCategoryReadable()
    {
        using var game = GameDriver.StartAtTitle();
        game.EditPlayer(player => player.Record.SetLesson(Tutorial.Edit, 193));
        game.Relog();
        game.EnterHome();
        game.WaitForLesson(OK_BUTTON);
        game.ReadGuide();
        game.WaitForLesson(SAKABA_ETC_PLACE);
        game.Click("TopMenu/ShopBtn");
        game.WaitForHomeState(MapEditorState.ShopMenu);
        game.Play(0.5f);

        Assert.Equal(3, game.Get(() => Sight.Node("ShopMenu").AllInChildren<Image>()
            .Count(image => image.Sprite == ArrowSprite && Sight.IsShown(image.Node))));
        Assert.Empty(CoveredTexts(game));
    }

    /// <summary>
    /// At the starting view the bar hides the third floor; the arrow that points at an inn there brings it into sight. On the
    /// highest floor the view's bounds stop it short of that in a wide view, so it comes nearer.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(MapManager.TopRow)]
    public void AnArrowOnTheMapBringsItsTargetClearOfTheBars(int row)
    {
        using var game = GameDriver.StartAtTitle();
        StartAtTheInnLesson(game, () =>
        {
            var layout = new LayoutBuilder();
            for (var y = 1; y <= row; y++)
                layout.Floor(y, 18, 36);
            return layout.Add(Inn, 30, row);
        });
        game.Play(0.5f);

        Assert.Empty(game.Get(() =>
        {
            var arrow = Scene.Get("TutorialArrow").Get<Sprite>("Sprite");
            var inn = MapManager.GetFacilityData(Inn)!.Node.WorldPosition;
            var area = arrow.Area;
            var (min, max) = OnScreen(new[] { new Vector2(area.Left, -area.Bottom), new Vector2(area.Right, -area.Top) }
                .Select(corner => new Vector3(Vector2.Transform(corner, arrow.Node.WorldMatrix), 0)).Append(inn));
            var bars = Scene.Get("UI/Camera/Anchor/Editor").AllInChildren<Widget>()
                .Where(widget => widget is Image or Label { Text.Length: > 0 } && widget.Enabled && Sight.IsShown(widget.Node));
            var covering = bars.Select(widget => (widget.Node.Path, Area: UiArea(widget.Node)))
                .Where(bar => bar.Area.Min.X < max.X && min.X < bar.Area.Max.X && bar.Area.Min.Y < max.Y && min.Y < bar.Area.Max.Y)
                .Select(bar => bar.Path);
            var half = new Vector2(Screen.Width, Screen.Height) / 2;
            return covering.Append(min.X > -half.X && min.Y > -half.Y && max.X < half.X && max.Y < half.Y ? null : "off the screen")
                .OfType<string>().ToArray();

            static (Vector2 Min, Vector2 Max) OnScreen(IEnumerable<Vector3> points)
            {
                var onScreen = points.Select(point => Screen.ToUi(Sight.ToScreen(point))).ToList();
                return (onScreen.Aggregate(Vector2.Min), onScreen.Aggregate(Vector2.Max));
            }
        }));
    }

    /// <summary>Wherever the free lesson put the inn, the arrow that stands over it leaves its "Hire!" sign below readable.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(32)]
    public void TheArrowOverTheInnLeavesItsSignReadable(int column)
    {
        using var game = GameDriver.StartAtTitle();
        StartAtTheInnLesson(game, () => new LayoutBuilder().Floor(1, 18, 36).Add(Inn, column, 1));

        var gaps = new List<float>();
        for (var frame = 0; frame < SignBobFrames; frame++)
        {
            game.Step(1);
            gaps.Add(game.Get(() =>
            {
                var arrow = Scene.Get("TutorialArrow").Get<Sprite>("Sprite");
                var sign = MapManager.GetFacilityData(Inn)!.Node.Get<Sprite>("CanbeIcon/offset/Window");
                return WorldArea(arrow).Min.Y - WorldArea(sign).Max.Y;
            }));
        }

        Assert.True(gaps.Min() > 0, $"The arrow comes {-gaps.Min()} below the top of the sign.");

        static (Vector2 Min, Vector2 Max) WorldArea(Sprite sprite)
        {
            var area = sprite.Area;
            var corners = new[] { new Vector2(area.Left, -area.Bottom), new Vector2(area.Right, -area.Top) }
                .Select(corner => Vector2.Transform(corner, sprite.Node.WorldMatrix)).ToList();
            return (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
        }
    }

    private static (Vector2 Min, Vector2 Max) UiArea(Node node, Area? part = null)
    {
        var area = Sight.UiArea(node, part);
        return (area.Min, area.Max);
    }

    /// <summary>What is wrong with the arrow of <paramref name="param"/>: where it misses its button, what it covers.</summary>
    private static List<string> PointsAt(GameDriver game, TutorialParam param, string button)
    {
        game.Play(0.5f);
        var (tip, towards, min, max) = game.Get(() =>
        {
            // As during a lesson, which shows the arrow's owner.
            var lesson = Sight.Node("TutorialSet").Get<TutorialUiManager>();
            lesson.Node.Active = true;
            lesson.InitYajirushi(param);
            var arrow = lesson.GetArrowObject();
            var (low, high) = UiArea(Sight.Node(button), Sight.Node(button).Find<BoxCollider>()?.Area);
            return (arrow.WorldPosition.AsVector2(), Vector2.TransformNormal(-Vector2.UnitY, arrow.WorldMatrix), low, high);
        });
        var covered = CoveredTexts(game);
        game.Do(() => Sight.Node("TutorialSet").Get<TutorialUiManager>().YajirushiOff());
        var faults = new List<string>();
        if (Vector2.Max(Vector2.Max(min - tip, tip - max), Vector2.Zero).Length() >= MostAbove
            || Vector2.Dot(towards, (min + max) / 2 - tip) <= 0)
            faults.Add($"{param}: the arrow at {tip} misses {button} at {min}..{max}");
        if (covered.Length > 0)
            faults.Add($"{param}: the arrow covers {string.Join(", ", covered)}");
        return faults;
    }

    /// <summary>The texts on which a flat arrow lies at some moment of its bob.</summary>
    private static string[] CoveredTexts(GameDriver game) => CoveredTexts(game, BobFrames);

    /// <summary>The texts on which a flat arrow, or one of the marks named, lies at some moment of so many frames.</summary>
    private static string[] CoveredTexts(GameDriver game, int frames, params string[] marks)
    {
        var covered = new HashSet<string>();
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step(1);
            covered.UnionWith(game.Get(() =>
            {
                var covers = Scene.Get("UI/Camera/Anchor").AllInChildren<Image>()
                    .Where(image => image.Sprite == ArrowSprite && Sight.IsShown(image.Node)).Select(image => UiArea(image.Node))
                    .Concat(marks.Select(Sight.Node).Where(Sight.IsShown)
                        .Select(mark => mark.Find<Label>() is { } label ? InkArea(label) : UiArea(mark)))
                    .ToList();
                return Sight.Labels().Where(label => !marks.Contains(label.Node.Name) && label.Text.Length > 0
                        && covers.Exists(cover => Overlap(cover, InkArea(label))))
                    .Select(label => label.Text).ToArray();
            }));
        }

        return [.. covered];
    }

    private static (Vector2 Min, Vector2 Max) InkArea(Label label) => UiArea(label.Node, Sight.InkOf(label));

    private static bool Overlap((Vector2 Min, Vector2 Max) one, (Vector2 Min, Vector2 Max) other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    /// <summary>Lays the fortress out and plays the edit lesson on to the step whose arrow points at the inn.</summary>
    private static void StartAtTheInnLesson(GameDriver game, Func<LayoutBuilder> layout)
    {
        var entries = game.Get(() => Json.Write(layout().Entries));
        game.EditPlayer(player =>
        {
            player.Record.pFactoryData.AddRange(Json.Read<List<FacilitySaveItem>>(entries));
            player.Record.SetLesson(Tutorial.Edit, 204);
        });
        game.Relog();
        game.EnterHome();
        game.WaitForLesson(OK_BUTTON);
        game.ReadGuide();
        game.WaitForLesson(SAKABA_MODEL);
    }
}
