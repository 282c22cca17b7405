/*
 * Drives the social windows by clicking buttons by name on the given GameDriver, which holds all
 * the state. The openers share one private helper that goes through the side menu, and closing a
 * window waits until home is back in standby.
 */
using TovrinV5.Data;

namespace Velmora.Driver;

/// <summary>Short cuts for the windows about the player and other players.</summary>
public static class SocialActions
{
    public static void OpenFriends(this GameDriver game) => game.OpenFromSideMenu("2_FriendRank", "Btn_List");

    public static void OpenRecords(this GameDriver game) => game.OpenFromSideMenu("1_Recode", "RecordMenu/Complete");

    public static void OpenPresents(this GameDriver game) => game.OpenFromSideMenu("0_Present", "InfomationMenu/Well");

    /// <summary>Closes the announcement of changed ranks, if there is one.</summary>
    public static void DismissRankingAnnouncement(this GameDriver game)
    {
        // The look below happens once, so an announcement that opens after these two frames stays
        // up.
        game.Step(2);
        if (!game.IsShown("RankingAnnounce/OkBtn"))
            return;
        game.Click("RankingAnnounce/OkBtn");
        game.WaitUntilGone("RankingAnnounce/OkBtn");
    }

    public static void CloseWindow(this GameDriver game, string window)
    {
        game.Click($"{window}/Window/CloseBtn");
        game.WaitForHomeState(MapEditorState.Standby);
    }

    /// <summary>
    /// Returns right after the last click; waiting for the result is left to the caller.
    /// </summary>
    public static void SearchPlayer(this GameDriver game, int pid)
    {
        game.Click("Btn_Search");
        game.Fill("DebugUID", $"{pid}");
        game.Click("Search/Btn");
    }

    private static void OpenFromSideMenu(this GameDriver game, string button, string shown)
    {
        game.Click("SideBtn");
        game.Click(button);
        // Proves that the window has opened, since the clicks alone do not.
        game.WaitFor(shown);
        game.Step(5);
    }
}
