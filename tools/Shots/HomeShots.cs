namespace Velmora.Tools;

/// <summary>The home scene of a new player and of a grown one, at rest, with a facility lifted and scrolled to its top.</summary>
public sealed class HomeShots : IShots
{
    public void Take(Album album)
    {
        using (var game = GameDriver.StartAtHome())
        {
            game.Play(2);
            album.Save(game, "home/new");
            game.ClickWorld(new Vector3(-25, 3, 0));
            game.Play(1);
            album.Save(game, "home/selected");
        }

        using (var game = GameDriver.StartAtTitle())
        {
            game.GiveFullFortress();
            game.EnterHome();
            game.Play(2);
            album.Save(game, "home/grown");

            // The button bar with two to six buttons, the rows whose x have half pixels among them.
            (string Name, FacilityType Type, bool Timer)[] bars =
            [
                ("tank", FacilityType.GoldTank, false), ("training", FacilityType.Training, false),
                ("wall", FacilityType.Wall_L, true), ("stairs", FacilityType.BlockStaircaseL, false),
                ("stairs-timer", FacilityType.BlockStaircaseL, true),
            ];
            foreach (var (name, type, timer) in bars)
            {
                game.Do(() =>
                {
                    var facility = MapManager.m_pFacilityClassList.Concat(MapManager.m_pBlockClassList)
                        .First(facility => facility.m_eFacilityType == type);
                    if (timer)
                        facility.SetUpgradeTime(GlobalVariable.GetNowTime().AddMinutes(20), bNewObject: false);
                    MapEditorProc.Current!.TouchSelectObject(facility.Node);
                });
                game.Play(1);
                album.Save(game, $"home/bar-{name}");
                game.Do(() => MapEditorProc.Current!._CloseMenuWindow());
                game.WaitForHomeState(MapEditorState.Standby);
            }

            game.Wheel(-6, Screen.Center);
            game.Play(1);
            album.Save(game, "home/grown-far");

            // Scrolled to the top, as wide as the zoom rests: the highest floor's signs and plates hang clear of the bar.
            for (var drag = 0; drag < 12; drag++)
                game.DragWorld(new Vector3(-30, 60, 0), new Vector3(-30, 40, 0));
            game.Play(1);
            album.Save(game, "home/grown-top");
            game.Do(() => MapEditorProc.Current!.TouchSelectObject(MapManager.m_pBlockClassList
                .Where(block => block.m_sBlockPos.y == MapManager.TopRow).OrderBy(block => Math.Abs(block.m_sBlockPos.x - 30)).First().Node));
            game.Play(1);
            album.Save(game, "home/grown-top-selected");
        }

        // A guard camp with room on the highest of eleven floors, scrolled to the top: its "Hire!" sign below the bar.
        using (var game = GameDriver.StartAtTitle())
        {
            var entries = game.Get(() =>
            {
                var layout = new LayoutBuilder();
                for (var y = 0; y <= MapManager.TopRow; y++)
                    layout.Floor(y, 16, 34);
                return Json.Write(layout.Add(FacilityType.GuardCamp, 26, MapManager.TopRow).Entries);
            });
            game.EditPlayer(player => player.Record.pFactoryData = Json.Read<List<FacilitySaveItem>>(entries));
            game.Relog();
            game.EnterHome();
            game.Wheel(-6, Screen.Center);
            game.Play(1);
            for (var drag = 0; drag < 12; drag++)
                game.DragWorld(new Vector3(-30, 60, 0), new Vector3(-30, 40, 0));
            game.Play(1);
            album.Save(game, "home/camp-top");
        }
    }
}
