using Velmora.Driver;
using static TovrinV5.Data.FacilityType;
using static TovrinV5.Data.TutorialParam;
using static Velmora.Driver.BaseActions;

namespace Velmora.Tests;

/// <summary>The lessons' arrows stand at fixed places; each window puts the button that they mean just below them.</summary>
public sealed class TutorialArrowTests
{
    private const float MostAbove = 40;

    [Fact]
    public void EachFixedArrowPointsAtItsButton()
    {
        using var game = StartInTown(fortressLevel: 3);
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

        void Check(TutorialParam param, string button) => PointsAt(game, param, button);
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
        PointsAt(game, param, "DialogBox/SelectBtn/OkBtn");
        Assert.True(game.IsShown("DialogBox/SelectBtn/CanselBtn"));
    }

    /// <summary>At the starting view the bar hides the third floor; the arrow that points at an inn there brings it into sight.</summary>
    [Fact]
    public void AnArrowOnTheMapBringsItsTargetClearOfTheBars()
    {
        using var game = GameDriver.StartAtTitle();
        var entries = game.Get(() => Json.Write(new LayoutBuilder().Floor(1, 18, 36).Floor(2, 18, 36).Add(Inn, 30, 2).Entries));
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

    private static (Vector2 Min, Vector2 Max) UiArea(Node node)
    {
        var area = node.Get<Widget>().Bounds;
        var corners = new[] { area.Min, area.Max }.Select(corner => Vector2.Transform(corner, node.WorldMatrix)).ToList();
        return (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
    }

    private static void PointsAt(GameDriver game, TutorialParam param, string button)
    {
        game.Play(0.5f);
        var (tip, min, max) = game.Get(() =>
        {
            var lesson = Sight.Node("TutorialSet").Get<TutorialUiManager>();
            lesson.InitYajirushi(param);
            var arrow = lesson.GetArrowObject().WorldPosition;
            var target = Sight.Node(button);
            var area = target.Find<BoxCollider>()?.Area ?? target.Get<Widget>().Bounds;
            var corners = new[] { area.Min, area.Max }.Select(corner => Vector2.Transform(corner, target.WorldMatrix)).ToList();
            lesson.YajirushiOff();
            return (new Vector2(arrow.X, arrow.Y), Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
        });
        Assert.True(tip.X > min.X && tip.X < max.X && tip.Y > min.Y && tip.Y < max.Y + MostAbove,
            $"{param}: the arrow at {tip} misses {button} at {min}..{max}");
    }
}
