/*
 * Takes the pictures as one continuous walk through a single game. Each click leaves the scene in
 * the state the next one needs, so the steps can't be reordered freely. Where a window closes or
 * an action is cancelled, the walk often waits for the Standby state before it goes on. Windows
 * that no click opens here are brought up by calling the game's own managers inside game.Do.
 */
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The home scene's own furniture: bars, side menu, storage, stamina and a speech bubble.</summary>
public sealed class HomeBarShots : IShots
{
    public void Take(Album album)
    {
        // Storage is filled in the player's record before the home scene is entered, so the
        // storage menu has an item000 to click later.
        using var game = GameDriver.StartAtTitle(arrange: player =>
        {
            FacilityType[] kinds =
            [
                FacilityType.Block, FacilityType.Inn, FacilityType.TrapBom, FacilityType.DecoCactus, FacilityType.SniperTrent,
                FacilityType.Wall_L, FacilityType.Training, FacilityType.GuardCamp, FacilityType.AlchemyLab,
            ];
            ((PlayerSaveDataServer)player.Record).pStorageData =
                [.. kinds.Select(kind => new StorageSaveItemServer(kind, 0, default, false, default, default))];
        });
        game.EnterHome(keepNotice: true);
        Save("notice");
        game.Click("InfoWebViewMenu/CloseBtn");
        game.WaitForHomeState(MapEditorState.Standby);

        game.Do(() =>
        {
            Scene.FindComponent<InfomationMenuManager>()!.ShowStaminaUI();
            var worker = Scene.FindComponent<maid>()!;
            // The worker is placed at column 21 on row 0 first, then passed to CheckTouchObject as
            // if it had been touched, which brings up the bubble.
            worker.InitFallState(new Vector3(MapManager.GetSpanCenter(21), 1, 0), new FacilityBlockPos(21, 0));
            Scene.FindComponent<HulmManager>()!.CheckTouchObject(worker.Node);
        });
        Save("bubble");
        game.Click("SideBtn");
        Save("side-menu");
        game.Click("SideBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        game.Click("RankingImage");
        Save("ranks");
        game.Click("RankingNot/CloseBtn");
        game.Click("TopMenu/StorageBtn");
        Save("storage");
        game.Click("StorageMenu/item000");
        game.WaitForHomeState(MapEditorState.CreateObj);
        Save("placing");
        game.Click("Oparation/NoBtn");
        game.WaitForHomeState(MapEditorState.Standby);

        game.ClickWorld(game.Get(() =>
        {
            var centre = MapManager.GetFacilityData(FacilityType.Fortress)!.Node.WorldPosition;
            // Aims 5 units above the fortress node's own position, keeping its X and Z.
            return centre with { Y = centre.Y + 5 };
        }));
        Save("buttons");
        game.Do(() =>
        {
            // Stamina is lowered to 1 before the dialog is created and initialized.
            GlobalVariable.GetPlayerInfo().sStamina.staminaNum = 1;
            Assets.Create("Prefab/UI/StaminaDialogBox", Scene.Get("UI/Camera/Anchor")).Get<StaminaDialogBoxManager>().Initialize();
        });
        Save("stamina");

        void Save(string name)
        {
            game.Step(12);
            album.Save(game, $"home-bars/{name}");
        }
    }
}
