/*
 * Plays one battle by fixed timing from the countdown to a withdrawal, then replays it, and
 * finally fights on another stage until the fortress collapses. Each Save first plays the given
 * seconds, so the delays add up and changing one shifts every later picture of that battle.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>A battle from the countdown to the result, and its replay.</summary>
public sealed class BattleShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(SampleBattles.Keep, SampleBattles.Warband);
        game.TapCell(16, 1);
        Save("countdown", 0.5f);
        game.DeployWarband();
        Save("assault", 1);
        game.ClickIcon(6);
        game.TapCell(22, 1);
        Save("spell", 1.8f);
        game.ClickIcon(5);
        game.ClickIcon(5);
        Save("skill", 1);
        game.Wheel(5);
        game.Play(1);
        game.DragWorld(new(10, 12, 0), new(5, 23, 0));
        Save("close-up", 0.5f);
        game.Click("ExitGameBtn");
        Save("withdraw", 0.5f);
        game.Click("DialogBox/OkBtn");
        game.WaitFor("Page2/BackBtn");
        Save("result", 1);

        // Records the battle just withdrawn from, so this must come before the next one starts.
        game.StartReplay(game.RecordBattle());
        Save("replay", 12);

        var stage = new NpcMapData { m_strMapName = "Ember Keep", m_iGold = 2400, m_iMana = 1800 };
        stage.m_iStageBG = (int)StageBackdrop.Volcano;
        game.StartBattle(SampleBattles.Keep, SampleBattles.Warband, stage: stage);
        game.DeployWarband();
        // The moment of collapse depends on the fight, so it is awaited rather than timed, for at
        // most 90 seconds.
        game.WaitUntil(MapManager.IsBreakEvent, seconds: 90);
        Save("collapse", 1.5f);

        void Save(string name, float afterSeconds)
        {
            game.Play(afterSeconds);
            album.Save(game, "battle/" + name);
        }
    }
}
