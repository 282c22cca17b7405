namespace Velmora.Tools;

/// <summary>The first lesson's opening, the scripts that are only talk, the tutorial's three fortresses, and an arrow at the highest floor.</summary>
public sealed class TutorialShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.Edit));
        var line = 0;
        Read(Tutorial.Edit);
        game.Play(1);
        album.Save(game, "tutorial/skip");
        game.ClickText("No");
        Read(Tutorial.Edit);
        album.Save(game, "tutorial/arrow");

        foreach (var script in (Tutorial[])[Tutorial.Single3, Tutorial.OrrStart, Tutorial.Start03])
        {
            game.Do(() =>
            {
                TutorialManager.Instance.DispOff();
                TutorialManager.Instance.InitMode(script);
                TutorialManager.Instance.NextStep();
            });
            Read(script);
        }
        album.Save(game, "tutorial/white");

        foreach (var map in (string[])["tutorial_00", "tutorial_01", "SaveData"])
        {
            var layout = Json.Read<PlayerSaveDataServer>(game.Get(() => Assets.Text($"data/NPC/{map}"))).pFactoryData;
            using var owner = GameDriver.StartAtHome(arrange: player => player.Record.pFactoryData = layout);
            owner.Wheel(-5, new Vector2(568, 320));
            owner.Play(1);
            album.Save(owner, $"tutorial/map-{map}");
        }

        // The lesson's arrow at an inn on the highest of eleven floors: the view comes nearer, so that it clears the bar.
        using (var high = GameDriver.StartAtTitle())
        {
            var entries = high.Get(() =>
            {
                var layout = new LayoutBuilder();
                for (var y = 1; y <= MapManager.TopRow; y++)
                    layout.Floor(y, 18, 36);
                return Json.Write(layout.Add(FacilityType.Inn, 30, MapManager.TopRow).Entries);
            });
            high.EditPlayer(player =>
            {
                player.Record.pFactoryData.AddRange(Json.Read<List<FacilitySaveItem>>(entries));
                player.Record.SetLesson(Tutorial.Edit, 204);
            });
            high.Relog();
            high.EnterHome();
            high.WaitForLesson(TutorialParam.OK_BUTTON);
            high.ReadGuide();
            high.WaitForLesson(TutorialParam.SAKABA_MODEL);
            high.Play(1);
            album.Save(high, "tutorial/arrow-highest-floor");
        }

        // The raid lesson goes from the raid button to the rental heroes without a word about the shield, which stays.
        using var raider = GameDriver.StartAtHome(arrange: player => player.Record.SetLesson(Tutorial.Multi));
        raider.WaitForHomeState(MapEditorState.Standby);
        raider.Do(() =>
        {
            GlobalVariable.SetShield(GlobalVariable.GetNowTime() + TimeSpan.FromDays(3));
            new Army().With(CharacterType.PC_KNIGHT, 3).Enlist();
            GlobalVariable.m_pPlayerSaveData.sGold.m_iValue = GlobalVariable.m_pPlayerSaveData.sGold.GetMaxValue();
        });
        raider.Click("TopMenu/BattleBtn");
        raider.Click("TopMenu/MultiPlayBtn");
        raider.WaitUntil(() => TutorialManager.Instance.GetNowAction() == TutorialAction.WAIT);
        album.Save(raider, "tutorial/raid-lesson");

        void Read(Tutorial script) => game.ReadGuide(() => album.Save(game, $"tutorial/{++line:00}-{script}"));
    }
}
