namespace Velmora.Tools;

/// <summary>The home scene of a new player and of a grown one, at rest and with a facility lifted.</summary>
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
        }
    }
}
