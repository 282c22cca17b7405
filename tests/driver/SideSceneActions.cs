using TovrinV5.Data;
using Velmora.Engine;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>Short cuts from the home scene to the options, the layout try-out and another player's fortress.</summary>
public static class SideSceneActions
{
    /// <summary>A fortress is built a piece a frame.</summary>
    private const float LoadSeconds = 60;

    public static void OpenOptions(this GameDriver game)
    {
        game.Click("SideBtn");
        game.Click("3_Option");
        game.WaitForHomeState(MapEditorState.OptionMenu);
    }

    /// <summary>Scrolls to a tab and presses it; one that is hidden is made available first.</summary>
    public static void OpenTab(this GameDriver game, MenuBtnType tab)
    {
        var name = $"Grid/{(int)tab:00}_{tab}";
        game.Do(() =>
        {
            var window = Scene.FindComponent<OptionMenuManager>()!;
            var button = window.Node.Child($"Menu/List/{name}");
            if (!button.Active)
            {
                window.SetMenuActive(tab, true);
                window._GridInit();
            }

            window.Node.Get<ScrollView>("Menu/List").CenterOn(button);
        });
        game.Click(name);
        game.Step(2);
    }

    /// <summary>The way to the try-out is in the storage window, which only opens when it holds something.</summary>
    public static void StoreABlock(Velmora.Server.Player player) =>
        player.Record.pStorageData = [new StorageSaveItemServer(FacilityType.Block, 0, default, false, default, default)];

    public static void EnterTryOut(this GameDriver game)
    {
        game.Click("TopMenu/StorageBtn");
        game.Click("Infomation/OkBtn");
        game.Click("SelectBtn/OkBtn");
        game.WaitForEditorState(MapFullEditModeProc.State.Standby);
    }

    public static void WaitForEditorState(this GameDriver game, MapFullEditModeProc.State state) =>
        game.WaitUntil(() => Scene.FindComponent<MapFullEditModeProc>()?.m_eState == state, LoadSeconds);

    /// <summary>Goes straight to a player's fortress, without the profile that leads there.</summary>
    /// <param name="waitForStandby">False: returns once the scene is asked for, before it has done anything.</param>
    public static void Visit(this GameDriver game, string pid, bool waitForStandby = true)
    {
        game.Do(() =>
        {
            FortressScene.DropSync();
            FortressScene.ReleaseWorld();
            GlobalVariable.m_pMapViewPID = pid;
            Scene.Load(SceneName.MapViewer);
        });
        if (!waitForStandby)
        {
            game.Step();
            return;
        }

        game.WaitUntil(() => Scene.FindComponent<MapViewerProc>()?.m_eState
            is MapViewerProc.MapEditorState.Standby or MapViewerProc.MapEditorState.Error, LoadSeconds);
        game.Play(2);
    }

    /// <summary>A point in the world at which a facility can be tapped or held.</summary>
    public static System.Numerics.Vector3 GripOf(this GameDriver game, FacilityType kind) =>
        game.Get(() => MapManager.GetFacilityData(kind)!.Node.WorldPosition + new System.Numerics.Vector3(0, 4, 0));
}
