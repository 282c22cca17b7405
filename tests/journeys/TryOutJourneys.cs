/*
 * Exercises the try-out editor, in which a fortress can be taken apart and rebuilt while the real
 * one stays as it was. The tests enter it from home and compare snapshots taken before, during and
 * after. Layout reads the map's own list and so serves at home and in the try-out alike, while
 * Stored needs the try-out's component in the scene. A stored piece is placed by choosing its menu
 * entry, waiting for CreateObj, dragging it and confirming.
 */
using static Velmora.Game.MapFullEditModeProc;

namespace Velmora.Tests;

public sealed class TryOutJourneys
{
    [Fact]
    public void TheTryOutStartsFromTheLatestMoveAndKeepsNothing()
    {
        using var game = GameDriver.StartAtHome(arrange: SideSceneActions.StoreABlock);
        var start = Layout(game);
        var grip = game.GripOf(FacilityType.Fortress);
        game.ClickWorld(grip);
        game.DragWorld(grip, grip with { X = grip.X + 5 });
        // The move must have ended before the snapshot, since moved is what the try-out has to
        // start from and what home must show at the end.
        game.WaitForHomeState(MapEditorState.Standby);
        var moved = Layout(game);
        Assert.NotEqual(start, moved);

        game.EnterTryOut();
        Assert.Equal(moved, Layout(game));
        game.Click("AllStorageBtn");
        game.Step(2);
        var stored = Stored(game);
        Assert.True(game.Get(() => MapManager.GetFacilityData(FacilityType.Fortress) == null));

        // The fortress goes back in mid-air, and stays there when a move is cancelled under the normal rules.
        game.Click("FreeEditBtn");
        game.Click("TopMenu/StorageBtn");
        // Menu entries are numbered by their place in the storage list, so index 7 would be
        // item007. The list read earlier still holds, as nothing has been taken out since.
        var entry = stored.IndexOf(FacilityType.Fortress);
        game.Click($"StorageMenu/item{entry:000}");
        game.WaitForEditorState(State.CreateObj);
        game.DragWorld(new Vector3(0, 13, 0), new Vector3(10, 19, 0));
        game.Click("Oparation/OnBtn");
        game.Click("StorageMenu/CloseBtn");
        Assert.Equal(stored.Count - 1, Stored(game).Count);
        game.Click("NormalEditBtn");
        var rebuilt = Layout(game);
        game.ClickWorld(game.GripOf(FacilityType.Fortress));
        game.WaitForEditorState(State.ObjMove);
        // A click far from the fortress cancels the move, and the layout must be the same as
        // before it.
        game.ClickWorld(new Vector3(-30, 25, 0));
        game.WaitForEditorState(State.Standby);
        Assert.Equal(rebuilt, Layout(game));

        game.Play(11);
        game.Click("SaveBtn");
        game.Click("SelectBtn/OkBtn");
        game.WaitForHomeState(MapEditorState.Standby);
        // Home shows the layout from before the try-out, not the rebuilt one, although the save
        // button was pressed.
        Assert.Equal(moved, Layout(game));
    }

    [Fact]
    public void AnEmptiedMapCanBeRebuiltFromTheGroundUp()
    {
        using var game = GameDriver.StartAtHome(arrange: SideSceneActions.StoreABlock);
        game.EnterTryOut();
        game.Click("AllStorageBtn");
        game.Click("TopMenu/StorageBtn");
        // The two blocks go down first as ground, and the fortress is then set between and above
        // them.
        Place(FacilityType.Block, new Vector3(0, 9, 0), new Vector3(1, -1, 0));
        Place(FacilityType.Block, new Vector3(0, 9, 0), new Vector3(12, -1, 0));
        Place(FacilityType.Fortress, new Vector3(0, 13, 0), new Vector3(9, 6, 0));
        game.Click("StorageMenu/CloseBtn");
        // Layout leaves out obstacle types, so the blocks do not appear in it and the fortress is
        // the only entry.
        Assert.StartsWith("Fortress", Assert.Single(Layout(game)));

        game.ClickWorld(game.GripOf(FacilityType.Fortress));
        game.Click("Oparation/StorageBtn");
        game.WaitForEditorState(State.Standby);
        Assert.Empty(Layout(game));
        Assert.Contains(FacilityType.Fortress, Stored(game));

        // Needs the storage menu to be open. The index is looked up anew for each piece, because
        // every placement shortens the list and shifts the numbers.
        void Place(FacilityType kind, Vector3 from, Vector3 to)
        {
            game.Click($"StorageMenu/item{Stored(game).IndexOf(kind):000}");
            game.WaitForEditorState(State.CreateObj);
            game.DragWorld(from, to);
            game.Click("Oparation/OnBtn");
            game.WaitForEditorState(State.Standby);
        }
    }

    [Fact]
    public void NoModePutsAnObjectAboveTheTopRow()
    {
        using var game = GameDriver.StartAtHome(arrange: SideSceneActions.StoreABlock);
        game.EnterTryOut();
        var start = Layout(game);
        game.Click("FreeEditBtn");
        game.ZoomOut();
        var grip = game.GripOf(FacilityType.Fortress);
        // The number of rows times the height of a row gives the upper edge; the fortress is then
        // dragged 8 units beyond it, even under the free rules.
        var top = game.Get(() => MapManager.GetWorldBlockHeightNum() * MapManager.GetBlockHeight());
        game.ClickWorld(grip);
        game.DragWorld(grip, grip with { Y = top + 8 });
        game.Step(2);
        Assert.True(game.IsShown("SelectBatu"));
        // The piece is refused but stays in hand, so the state is still ObjMove. Clicking
        // elsewhere gives it up and restores its old place.
        Assert.Equal(State.ObjMove, game.Get(() => Scene.FindComponent<MapFullEditModeProc>()!.m_eState));
        game.ClickWorld(grip with { X = grip.X - 30 });
        game.WaitForEditorState(State.Standby);
        Assert.Equal(start, Layout(game));
    }

    // The dialog of a failed sync covers the top menu, so its Retry is the way out: through the title, as elsewhere.
    [Fact]
    public void AFailedSyncLeadsThroughItsDialogToTheTitleAndHomeShowsTheFortressAsTheServerHoldsIt()
    {
        using var game = GameDriver.StartAtHome(arrange: SideSceneActions.StoreABlock);
        var start = Layout(game);
        game.EnterTryOut();
        game.Click("AllStorageBtn");
        game.Step(2);
        Assert.NotEqual(start, Layout(game));

        // The failure begins only after the map has been emptied, so the game holds a layout that
        // differs from the server's.
        game.Network.Fail("status_cycle");
        game.WaitFor("DialogBox/OkBtn");
        game.Click("DialogBox/OkBtn");
        game.WaitForScene(SceneName.Title);

        // Lifted before going home, as the entry needs a working connection. Home must then show
        // the untouched fortress.
        game.Network.Release("status_cycle");
        game.EnterHome();
        Assert.Equal(start, Layout(game));
        Assert.Empty(game.DifferencesFromServer());
    }

    /// <summary>
    /// Keeps the order of the storage list, on which the numbers of the menu entries depend.
    /// </summary>
    private static List<FacilityType> Stored(GameDriver game) => game.Get(() =>
        Scene.FindComponent<MapFullEditModeProc>()!.GetFacilityStorageList().ConvertAll(piece => piece.m_eFacilityType));

    /// <summary>
    /// Gives one text for each piece, its type and block position, as in "Fortress 12,3". Sorting
    /// makes two snapshots equal whatever the order of the list, and obstacles are left out, so a
    /// change to them goes unnoticed.
    /// </summary>
    private static string[] Layout(GameDriver game) => game.Get(() => MapManager.m_pFacilityClassList
        .Where(piece => !MapManager.IsFacilityObstacleType(piece.m_eFacilityType))
        .Select(piece => $"{piece.m_eFacilityType} {piece.m_sBlockPos.x},{piece.m_sBlockPos.y}").Order().ToArray());
}
