/*
 * Prepares a player with an open event and some stages passed, goes through the event's windows
 * and guide, and then saves each stage of every event. The progress is written on the server, so
 * the game must log in again before it enters home, or it would go on showing what it loaded
 * earlier.
 */
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The event panel, its how-to-play pages and every stage of every event.</summary>
public sealed class EventShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle(arrange: player => player.Record.sStamina.staminaNum = 1);
        game.AwaitEvent(EventListData.OrrinEventID);
        game.PassEventStages(270, 271, 272, 273);
        game.EditPlayer(player => (player.Record.sNpcTable[270], player.Record.sNpcTable[271]) = (3, 2));
        game.Relog();
        game.EnterHome();
        var army = new Army().With(CharacterType.PC_KNIGHT, 3);
        game.OpenCampaign(army);
        game.ReadGuide();
        Save("closed");
        game.Click("SpMapInfo/TouchObj");
        Save("list");
        game.OpenEvent(EventListData.OrrinEventID);
        Save("stages");
        game.Click("EventOperation/info");
        Save("how-to-guide");
        game.Click("HowToWindow/Right");
        Save("how-to-picture");
        game.Click("HowToWindow/CloseBtn");
        game.Click("SpMapInfo/List/item004");
        Save("window");
        // With the single point of stamina given at the start, this click brings up the stamina
        // picture instead of a battle.
        game.Click("SingleMapMenu/Infomation/OkBtn");
        Save("stamina");

        // The list is completed inside the transaction, so the content is not read after it has
        // ended.
        var stages = game.Server.Transact(
            call => call.Content.Events.SelectMany(entry => entry.Stages).Select(stage => stage.Index).ToList());
        foreach (var stage in stages)
        {
            game.StartEventStage(stage, army, seconds: 60);
            game.Wheel(-20);
            Save($"stage-{stage:000}");
        }

        void Save(string name)
        {
            game.Play(1);
            album.Save(game, "events/" + name);
        }
    }
}
