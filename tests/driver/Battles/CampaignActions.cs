using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>The campaign map and its stages. Stages count from 0.</summary>
public static class CampaignActions
{
    /// <summary>From the home scene. The battle menu wants an army, so this gives the player one.</summary>
    public static void OpenCampaign(this GameDriver game, Army army)
    {
        game.WaitForHomeState(MapEditorState.Standby);
        game.Do(() => army.Enlist());
        game.Click("TopMenu/BattleBtn");
        game.WaitFor("TopMenu/SinglePlayBtn");
        game.Click("TopMenu/SinglePlayBtn");
        game.WaitFor("BG001/000");
    }

    /// <summary>Attacks a stage without the map and without a report, and returns when the countdown runs.</summary>
    public static void StartStage(this GameDriver game, int stage, Army army, int seconds)
    {
        var defender = game.Server.Transact(call => Json.Write(call.Content.Stages[stage].Plan.ToRecord(call.Content.Tiers, call.Now)));
        game.EnterBattle(BattlePlayType.MyMap, seconds, () =>
        {
            GlobalVariable.SetEnemyInfo(Json.Read<PlayerSaveDataServer>(defender));
            GlobalVariable.m_pNpcMapData = null;
            army.Enlist();
        });
        game.WaitForBattleState(BattleManager.State.TouchWait);
    }

    /// <summary>From the home scene: takes the first stage with three knights, leaves the result and waits for home.</summary>
    /// <param name="game">A game at home.</param>
    /// <param name="draw">Draws a frame at home, in the fight and on the result, so that what drawing keeps is part of the round.</param>
    public static void PlayFirstStageRound(this GameDriver game, bool draw = false)
    {
        Look();
        game.OpenCampaign(new Army().With(CharacterType.PC_KNIGHT, 3));
        game.Click("BG001/000");
        game.Click("SingleMapMenu/Infomation/OkBtn");
        game.WaitForBattleState(BattleManager.State.TouchWait);
        game.ClickIcon(0);
        game.TapCell(12, times: 3);
        game.Play(2);
        Look();
        game.WaitForBattleState(BattleManager.State.Result);
        Look();
        game.Click("BackBtn");
        game.WaitForScene(SceneName.MapEditor);

        void Look()
        {
            if (draw)
                game.Draw().Dispose();
        }
    }
}
