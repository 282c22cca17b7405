/*
 * Opens the campaign map with some progress already made, saves a stage's window and the three
 * pages, then starts each stage in turn for one picture.
 */
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The campaign map's pages, the stage window and every stage.</summary>
public sealed class CampaignShots : IShots
{
    public void Take(Album album)
    {
        int[] progress = [3, 3, 4, 3, 2, 4, 1];
        // Fills only the first seven entries of the table; the rest keep the new player's values.
        using var game = GameDriver.StartAtHome(arrange: player => progress.CopyTo(player.Record.sNpcTable, 0));
        game.OpenCampaign(new Army().With(CharacterType.PC_KNIGHT, 3));
        game.Click("BG001/005");
        game.WaitFor("Infomation/StageName");
        album.Save(game, "campaign/window");
        game.Click("SingleMapMenu/Infomation/CloseBtn");
        for (var page = 1; page <= 3; page++)
        {
            if (page > 1)
                game.Click("WipeIcon/Right");
            game.Play(1);
            album.Save(game, $"campaign/page-{page}");
        }

        // The count comes from the server's content, so added stages are included; index 0 is
        // saved as stage-01.
        for (var stage = 0; stage < game.Server.Transact(call => call.Content.Stages.Count); stage++)
        {
            game.StartStage(stage, new Army().With(CharacterType.PC_KNIGHT), seconds: 60);
            game.Wheel(-20);
            game.Play(1);
            album.Save(game, $"campaign/stage-{stage + 1:00}");
        }
    }
}
