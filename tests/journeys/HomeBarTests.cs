using System.Reflection;
using Velmora.Game;
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Tests;

/// <summary>The side menu, the notice window, the worker counter and the workers' speech bubbles.</summary>
public sealed class HomeBarTests
{
    [Fact]
    public void TheSideMenuTogglesOnATapAndSnapsAfterADrag()
    {
        using var game = GameDriver.StartAtHome();
        game.WaitForHomeState(MapEditorState.Standby);
        var camera = game.Get(() => Camera.Main!.Node.Position);
        foreach (var (drag, rest) in new[] { (0, 245), (0, 0), (100, 0), (150, 245), (-150, 0) })
        {
            var from = game.Get(() => UiPointer.ScreenPointOf(Sight.Node("SideBtn")));
            game.Press(from);
            game.Step(8);
            game.MoveTo(from + new Vector2(drag, 0));
            game.Step(2);
            game.Release();
            game.Step(10);
            Assert.Equal(rest, game.Get(() => Sight.Node("Editor/SubMenu").X));
            game.WaitForHomeState(rest == 0 ? MapEditorState.Standby : MapEditorState.SubEditorMenu);
        }

        Assert.Equal(camera, game.Get(() => Camera.Main!.Node.Position));
    }

    [Fact]
    public void TheNoticeWindowStaysAwayOnceSwitchedOff()
    {
        using var game = GameDriver.StartAtTitle();
        game.EnterHome(keepNotice: true);
        game.Click("InfoWebViewMenu/DispBtn");
        Assert.EndsWith(" OFF", game.TextOf("InfoWebViewMenu/DispBtn/Label"));
        game.PressBack();
        game.WaitForHomeState(MapEditorState.Standby);

        game.Relog();
        game.EnterHome(keepNotice: true);
        game.WaitForHomeState(MapEditorState.Standby);
    }

    /// <summary>
    /// The plate counts the shield down from its end on the game clock, the same end that the raid button asks about: one
    /// second at a time at home, the time of a stage away all at once on the way back, and no shield from the moment it ends.
    /// </summary>
    [Fact]
    public void TheShieldPlateAgreesWithTheGameToTheSecondAcrossAStageUntilTheShieldEnds()
    {
        using var game = GameDriver.StartAtHome();
        game.WaitForHomeState(MapEditorState.Standby);
        game.Do(() => GlobalVariable.SetShield(GlobalVariable.GetNowTime() + TimeSpan.FromSeconds(90)));
        var plates = new List<(string Plate, bool Shielded)>();
        Watch(TimeSpan.FromSeconds(5));

        game.PlayFirstStageRound();
        game.WaitForHomeState(MapEditorState.Standby);
        var left = game.Get(() => GlobalVariable.GetShieldEndTime() - GlobalVariable.GetNowTime());
        Assert.InRange(left.TotalSeconds, 10, 80);
        Watch(left + TimeSpan.FromSeconds(3));

        Assert.Equal("1m 30s", plates[0].Plate);
        Assert.Equal(["1s", "No shield"], plates.SkipWhile(plate => plate.Plate != "1s").Select(plate => plate.Plate).Distinct());
        Assert.True(plates.Count(plate => !plate.Shielded) >= 3 * Clock.StepsPerSecond - 1);

        // Each frame: the plate shows the whole seconds left, rounded up, or no shield once the game finds none.
        void Watch(TimeSpan span)
        {
            for (var frame = 0; frame < span.TotalSeconds * Clock.StepsPerSecond; frame++)
            {
                game.Step();
                var (plate, shielded, expected, faces) = game.Get(() =>
                {
                    var tLeft = GlobalVariable.GetShieldEndTime() - GlobalVariable.GetNowTime();
                    var bShielded = tLeft > TimeSpan.Zero;
                    Assert.True(bShielded == GlobalVariable.IsShieldTime() || tLeft == TimeSpan.Zero);
                    var tShown = TimeSpan.FromSeconds(Math.Ceiling(tLeft.TotalSeconds));
                    return (game.TextOf("TimerUI/Label"), bShielded,
                        bShielded ? GlobalVariable.GetTimeStr(tShown, bSeconds: true) : MessageManager.GetText(Msg.IFO_SHIELD_TYPE_NON),
                        string.Concat(new[] { "Btn00", "Btn01", "Btn02" }.Where(face => game.IsShown($"SideBtn/{face}"))));
                });
                Assert.Equal(expected, plate);
                Assert.Equal(shielded ? "Btn02" : "Btn00", faces);
                plates.Add((plate, shielded));
            }
        }
    }

    [Fact]
    public void EveryLineFitsABubbleAndAWorkerNeverRepeatsHerself()
    {
        using var game = GameDriver.StartAtHome();
        Assert.Empty(game.Get(() =>
        {
            var ruler = Assets.Create("Prefab/UI/FukidashiText").Get<WorldText>();
            return Enum.GetNames<Msg>().Where(key => key.StartsWith("HULM_")).Select(key => MessageManager.GetText(key))
                .Where(text => text == "" || BubbleText.Break(text, Measure).Split('\n').Length > 3).ToArray();

            float Measure(string line)
            {
                ruler.Text = line;
                return ruler.Width;
            }
        }));

        var said = game.Get(() => Enumerable.Range(0, 100).Select(_ =>
        {
            var (bubbles, worker) = (Scene.FindComponent<HulmManager>()!, Scene.FindComponent<maid>()!.Node);
            bubbles.CheckTouchObject(worker);
            var bubble = worker.Children.Single(child => child.Name.StartsWith("Fukidashi"));
            bubbles.CheckTouchObject(bubble);
            return bubble.Get<WorldText>("Text").Text;
        }).ToArray());
        Assert.All(said.Zip(said.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void AWorkersBubbleKeepsOutOfSightWhileTheStorageHasTheScreen()
    {
        using var game = GameDriver.StartAtTitle(arrange: player => ((PlayerSaveDataServer)player.Record).pStorageData =
            [new StorageSaveItemServer(FacilityType.DecoCactus, 0, default, false, default, default)]);
        game.EnterHome();
        game.Do(() => Scene.FindComponent<HulmManager>()!.CheckTouchObject(Scene.FindComponent<maid>()!.Node));
        game.Step(1);
        Assert.True(BubbleShown());

        game.Click("TopMenu/StorageBtn");
        game.Step(1);
        Assert.False(BubbleShown());
        game.Click("StorageMenu/CloseBtn");
        game.Step(1);
        Assert.True(BubbleShown());

        bool BubbleShown() => game.Get(() => Scene.FindComponent<maid>()!.Node.Children
            .Any(child => child.Name.StartsWith("Fukidashi") && child.IsActiveInTree));
    }

    /// <summary>The last lesson slides the side panel out itself, while it holds the frame.</summary>
    [Fact]
    public void TheSidePanelThatALessonOpensShowsTheLevelAndTheWorkers()
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.Ending));
        var seen = new List<(string Level, bool Free, bool Vacant)>();
        game.ReadGuide(() =>
        {
            if (game.Get(() => Sight.Node("Editor/SubMenu").X) > 0)
            {
                seen.Add((game.TextOf("SubMenu/LevelUI/Num"), game.IsShown("WorkerBtn/Btn000/Icon001"),
                    game.IsShown("WorkerBtn/Btn001/Icon002")));
            }
        });

        Assert.NotEmpty(seen);
        Assert.All(seen, panel => Assert.Equal((false, true, true), (panel.Level == "", panel.Free, panel.Vacant)));
    }

    [Fact]
    public void TheWorkerCountFollowsAConstructionThatEndsWhileALessonTalks()
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.Ending));
        game.WaitForLesson(OK_BUTTON);
        game.Do(() =>
        {
            var tank = MapManager.GetFacilityData(FacilityType.GoldTank)!;
            tank.SetUpgradeTime(GlobalVariable.GetNowTime().AddSeconds(2), bNewObject: false);
            tank.QueueUpdate();
            Scene.FindComponent<InfomationMenuManager>()!.Reflesh();
        });
        Assert.Equal("0", game.TextOf("CarpenterNumUI/Num"));

        game.Play(4);
        Assert.True(game.Get(() => TutorialManager.Instance.IsNotTouch()));
        Assert.Equal("1", game.TextOf("CarpenterNumUI/Num"));
    }

    /// <summary>With everything that the bar can show at once: an event with stamina to refill, and a lesson that may be skipped.</summary>
    [Fact]
    public void ThePlatesOfTheBarLieApart()
    {
        using var game = GameDriver.StartAtHome();
        game.Do(() =>
        {
            GlobalVariable.GetPlayerInfo().sStamina.staminaNum = 1;
            MapEditorProc.Current!.m_bSpEvent = true;
            Scene.FindComponent<InfomationMenuManager>()!.ShowStaminaUI();
            Sight.Node("Information/SkipBtn").Active = true;
        });
        game.Play(1);
        Assert.Equal((true, true, true, true), (game.IsShown("Information/SkipBtn"), game.IsShown("StaminaTime/Label"),
            game.IsShown("StaminaUI"), game.IsShown("RankingImage")));

        Assert.Empty(game.Get(() =>
        {
            var plates = Sight.Node("InfoContainer/Information").Children.Where(Sight.IsShown)
                .Select(plate => (plate.Name, Area: Drawn(plate))).Where(plate => plate.Area is not null).ToList();
            return plates.SelectMany((one, i) => plates.Skip(i + 1).Where(other => Overlap(one.Area!.Value, other.Area!.Value))
                .Select(other => $"{one.Name} and {other.Name}")).ToArray();
        }));

        static Area? Drawn(Node plate) => plate.AllInChildren<Widget>().Prepend(plate.Find<Widget>())
            .Where(widget => widget is Image { Enabled: true } or Label { Enabled: true, Text.Length: > 0 } && Sight.IsShown(widget.Node))
            .Select(widget => (Area?)UiArea(widget!)).Aggregate((Area?)null, (all, area) => area!.Value.Union(all));
    }

    /// <summary>
    /// While a lesson may be skipped, the player places a block: the skip button makes way for the tags of the width and
    /// height limits, which stand in the sky wherever the view puts them, and comes back once the block is put down.
    /// </summary>
    [Fact]
    public void TheSkipButtonMakesWayForTheLimitMarkers()
    {
        using var game = GameDriver.StartAtHome(arrange: player => ((PlayerSaveDataServer)player.Record).pStorageData =
            [new StorageSaveItemServer(FacilityType.Block, 0, default, false, default, default)]);
        game.Do(() => Sight.Node("Information/SkipBtn").Active = true);
        game.Click("TopMenu/StorageBtn");
        game.Click("StorageMenu/item000");
        game.WaitForHomeState(MapEditorState.CreateObj);
        game.Play(0.5f);

        var (tags, skip) = game.Get(() => (Scene.Roots.SelectMany(root => root.AllInChildren<Sprite>())
            .Count(sprite => sprite.Node.Name == "Icon" && Sight.IsShown(sprite.Node) && IsLimitMarker(sprite.Node)),
            Sight.IsShown(Sight.Node("Information/SkipBtn"))));
        Assert.Equal((true, false), (tags > 0, skip));

        game.Click("Oparation/NoBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        Assert.True(game.IsShown("Information/SkipBtn"));

        // A width marker's icon hangs from its item on a side of the overlay; a height marker's from its item.
        static bool IsLimitMarker(Node icon) => icon.Parent?.Parent?.Parent?.Find<WidthLimitManager>() is not null
            || icon.Parent?.Parent?.Find<StageLimitManager>() is not null;
    }

    /// <summary>A fortress of four floors starts with the top of its highest floor below every plate of the bar.</summary>
    [Fact]
    public void AtTheStartTheBarHidesNoFloor()
    {
        using var game = GameDriver.StartAtTitle();
        var entries = game.Get(() => Json.Write(new LayoutBuilder().Floor(1, 18, 36).Floor(2, 18, 36).Floor(3, 18, 36).Entries));
        game.EditPlayer(player => player.Record.pFactoryData.AddRange(Json.Read<List<FacilitySaveItem>>(entries)));
        game.Relog();
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);

        // The buttons at the screen's sides stand over the map as those at its foot do; the bar is what lies between them.
        var (top, plates) = game.Get(() =>
        {
            var (left, right) = (MapEditorProc.Current!.m_vMapClearMin.X, MapEditorProc.Current.m_vMapClearMax.X);
            var line = Screen.ToUi(Sight.ToScreen(new Vector3(0, MapManager.GetFloorHeight(4), 0))).Y;
            var bottoms = Sight.Node("InfoContainer/Information").AllInChildren<Widget>()
                .Where(widget => widget is Image { Enabled: true } or Label { Enabled: true, Text.Length: > 0 }
                    && Sight.IsShown(widget.Node))
                .Select(UiArea).Where(area => area.Min.Y > 0 && area.Min.X < right && left < area.Max.X);
            return (line, bottoms.Min(area => area.Min.Y));
        });
        Assert.True(top <= plates, $"the top floor reaches {top}, the bar comes down to {plates}");
    }

    /// <summary>The height limit's tags stand above the starting view; dragging the sky down brings them out from under the bar.</summary>
    [Fact]
    public void TheHeightLimitsTagsCanBeDraggedClearOfTheBar()
    {
        using var game = GameDriver.StartAtHome(arrange: player => ((PlayerSaveDataServer)player.Record).pStorageData =
            [new StorageSaveItemServer(FacilityType.Block, 0, default, false, default, default)]);
        game.Click("TopMenu/StorageBtn");
        game.Click("StorageMenu/item000");
        game.WaitForHomeState(MapEditorState.CreateObj);
        for (var drag = 0; drag < 5; drag++)
            game.DragWorld(new Vector3(-30, 20, 0), new Vector3(-30, 8, 0));

        var (tags, bar) = game.Get(() =>
        {
            var tops = Scene.Roots.SelectMany(root => root.AllInChildren<StageLimitManager>()).SelectMany(limits =>
                    limits.Node.AllInChildren<Sprite>().Where(sprite => sprite.Node.Name == "Icon" && Sight.IsShown(sprite.Node)))
                .Select(icon => Screen.ToUi(Sight.ToScreen(new Vector3(Vector2.Transform(new Vector2(0, -icon.Area.Top),
                    icon.Node.WorldMatrix), 0))).Y).ToList();
            return (tops, MapEditorProc.Current!.m_vMapClearMax.Y);
        });
        Assert.NotEmpty(tags);
        Assert.All(tags, top => Assert.True(top < bar, $"a tag reaches {top}, under the bar from {bar}"));
    }

    /// <summary>
    /// A fortress of eleven floors, seen as wide as the zoom rests and scrolled to its top, or a little lower: what hangs over
    /// the pieces of the highest floor, to be read or tapped, lies clear of every plate of the bar, and in front of the other
    /// pieces of its row. A block's name and level plates, and a guard camp's "Hire!" sign, countdown and upgrade mark, which
    /// stands lower.
    /// </summary>
    [Theory]
    [InlineData("plates", 0)]
    [InlineData("sign", 0)]
    [InlineData("countdown", 0)]
    [InlineData("upgrade", 4)]
    public void WhatHangsOverTheHighestFloorLiesClearOfTheBar(string mark, float lower)
    {
        using var game = GameDriver.StartAtTitle();
        var entries = game.Get(() =>
        {
            var layout = new LayoutBuilder();
            for (var y = 0; y <= MapManager.TopRow; y++)
                layout.Floor(y, 16, 34);
            return Json.Write(layout.Add(FacilityType.GuardCamp, 26, MapManager.TopRow).Entries);
        });
        game.EditPlayer(player => player.Record.pFactoryData.AddRange(Json.Read<List<FacilitySaveItem>>(entries)));
        game.Relog();
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
        game.Wheel(-6, Screen.Center);
        game.Play(1);
        for (var drag = 0; drag < 12; drag++)
            game.DragWorld(new Vector3(-30, 60, 0), new Vector3(-30, 40, 0));
        game.Do(() => Camera.Main!.Node.Y -= lower);

        game.Do(() =>
        {
            var camp = MapManager.GetFacilityData(FacilityType.GuardCamp)!;
            switch (mark)
            {
                case "plates":
                    MapEditorProc.Current!.TouchSelectObject(MapManager.GetBlockData(18, MapManager.TopRow)!.Node);
                    break;
                case "upgrade":
                    camp.m_pUpgradeIconObj!.Active = true;
                    break;
                case "countdown":
                    camp.SetUpgradeTime(GlobalVariable.GetNowTime().AddMinutes(20), bNewObject: false);
                    break;
            }
        });
        game.Play(1);

        var (parts, clear, covered, behind) = game.Get(() =>
        {
            var camp = MapManager.GetFacilityData(FacilityType.GuardCamp)!;
            var marks = mark switch
            {
                "plates" => MapEditorProc.Current!.GetTouchObject()!.GetPlates().ToList(),
                "upgrade" => [camp.m_pUpgradeIconObj!],
                "sign" => [camp.Node.Child("CanbeIcon")],
                _ => [camp.Node.Child("Time")],
            };
            var areas = marks.Where(Sight.IsShown).SelectMany(node => node.AllInChildren<Sprite>()).Where(sprite => Sight.IsShown(sprite.Node))
                .Select(ScreenArea).ToList();
            var bar = Sight.Node("InfoContainer/Information").AllInChildren<Widget>()
                .Where(widget => widget is Image { Enabled: true } or Label { Enabled: true, Text.Length: > 0 } && Sight.IsShown(widget.Node))
                .Select(widget => (widget.Node.Path, Area: UiArea(widget))).ToList();
            var under = areas.SelectMany(area => bar.Where(plate => Overlap(area, plate.Area)).Select(plate => plate.Path)).Distinct();

            // Lower down, they lie over the other pieces of the row: they must be drawn in front of them.
            var front = marks.SelectMany(node => node.AllInChildren<Sprite>()).Max(sprite => Placement.Of(sprite.Node).Z);
            var over = MapManager.m_pFacilityClassList.Where(piece => piece.m_sBlockPos.y == MapManager.TopRow
                    && !marks.Exists(node => node.IsWithin(piece.Node)) && Placement.Of(piece.Node).Z <= front)
                .Select(piece => piece.Node.Path).ToArray();
            return (areas.Count, areas.All(area => area.Max.Y <= MapEditorProc.Current!.m_vMapClearMax.Y), under.ToArray(), over);
        });
        Assert.True(parts > 0, $"no {mark} is shown");
        Assert.Empty(covered);
        Assert.True(clear, $"the {mark} reaches above the line of the bar");
        Assert.Empty(behind);

        static Area ScreenArea(Sprite sprite)
        {
            var area = sprite.Area;
            var corners = new[] { new Vector2(area.Left, -area.Bottom), new Vector2(area.Right, -area.Top) }
                .Select(corner => Screen.ToUi(Sight.ToScreen(new Vector3(Vector2.Transform(corner, sprite.Node.WorldMatrix), 0)))).ToList();
            return new Area(Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
        }
    }

    /// <summary>
    /// A grown fortress scrolled to its top, with every piece's upgrade mark shown: keeping the marks clear of the bar, which
    /// is done every frame for each mark shown, makes no garbage, near the bar or far from it.
    /// </summary>
    [Fact]
    public void KeepingTheMarksClearOfTheBarMakesNoGarbage()
    {
        const float UpgradeMarkHeight = 6f;
        using var game = GameDriver.StartAtTitle();
        game.GiveFullFortress();
        game.EnterHome();
        game.Do(() => MapManager.m_pFacilityClassList.ForEach(piece => piece.m_pUpgradeIconObj?.Active = true));
        game.Wheel(-6, Screen.Center);
        game.Play(1);
        for (var drag = 0; drag < 12; drag++)
            game.DragWorld(new Vector3(-30, 60, 0), new Vector3(-30, 40, 0));
        game.Do(() => Camera.Main!.Node.Y -= 4);
        game.Play(1);

        var (kept, dropped, garbage) = game.Get(() =>
        {
            var step = typeof(BarClearance).GetMethod("OnLateUpdate", BindingFlags.NonPublic | BindingFlags.Instance)!;
            var marks = MapManager.m_pFacilityClassList.SelectMany(piece => piece.Node.AllInChildren<BarClearance>())
                .Where(mark => mark.IsRunning).ToList();
            var steps = marks.Select(step.CreateDelegate<Action>).ToArray();
            Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            var garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            return (marks.Count, marks.Count(mark => mark.Node.Name == "UpgradeIcon" && mark.Node.Y < UpgradeMarkHeight), garbage);

            void Step()
            {
                foreach (var late in steps)
                    late();
            }
        });
        Assert.True(kept > 0 && dropped > 0, $"{kept} marks shown, {dropped} of them hang lower");
        Assert.Equal(0, garbage);
    }

    private static bool Overlap(Area one, Area other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    private static Area UiArea(Widget widget) => Sight.UiArea(widget.Node, widget is Label label ? Sight.InkOf(label) : null);
}
