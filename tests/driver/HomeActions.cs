using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>Short cuts for the home scene.</summary>
public static class HomeActions
{
    /// <summary>From the start screen: gives the player a layout of over 300 pieces and logs in again.</summary>
    public static void GiveFullFortress(this GameDriver game)
    {
        var layout = game.Get(() => Json.Write(LayoutBuilder.FullFortress()));
        game.EditPlayer(player => player.Record.pFactoryData = Json.Read<List<FacilitySaveItem>>(layout));
        game.Relog();
    }

    public static void WaitForHomeState(this GameDriver game, MapEditorState state) =>
        game.WaitUntil(() => MapEditorProc.Current?.m_eState == state);

    /// <summary>Sends what the sync holds now and waits for its reply, so that the server has it however slow the machine.</summary>
    public static void SyncNow(this GameDriver game)
    {
        game.Do(() => FacilityAutoUpload.Instance.SendAllData());
        game.WaitUntil(() => FacilityAutoUpload.Instance.IsWaitingMode());
    }
}
