using TovrinV5.Data;
using Velmora.Engine;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>Starts battles without the menus that lead to them, and plays them by mouse.</summary>
public static class BattleActions
{
    private const int LoadSeconds = 120;

    /// <summary>From the start screen or later: attacks a layout, and returns when the countdown runs.</summary>
    /// <param name="game">A game that is logged in.</param>
    /// <param name="layout">Runs inside the game.</param>
    /// <param name="army">Replaces the player's army.</param>
    /// <param name="seconds">The length of the battle.</param>
    /// <param name="stage">Makes it the first stage, with rewards and a report; without one it is a practice battle.</param>
    public static void StartBattle(
        this GameDriver game, Func<List<FacilitySaveItem>> layout, Army army, int seconds = 120, NpcMapData? stage = null)
    {
        var entries = game.Get(() => Json.Write(layout()));
        game.EnterBattle(stage is null ? BattlePlayType.MyMap : BattlePlayType.Singleplay, seconds, () =>
        {
            GlobalVariable.SetDummyEnemyInfo();
            GlobalVariable.m_pEnemySaveData.pFactoryData = Json.Read<List<FacilitySaveItem>>(entries);
            GlobalVariable.m_pEnemySaveData.pUnitLevel = GlobalVariable.m_pPlayerSaveData.pUnitLevel;
            (GlobalVariable.m_pNpcMapData, GlobalVariable.m_iNpcIndex, GlobalVariable.m_bSpStageSelect) = (stage, 0, false);
            army.Enlist();
        });
        game.WaitForBattleState(BattleManager.State.TouchWait);
    }

    /// <summary>Loads the battle scene, after <paramref name="arrange"/> has run inside the game.</summary>
    public static void EnterBattle(this GameDriver game, BattlePlayType type, int seconds, Action arrange)
    {
        game.Do(() =>
        {
            (GlobalVariable.m_eBattlePlayType, GlobalVariable.m_iBattleTime) = (type, seconds * Clock.StepsPerSecond);
            FortressScene.ReleaseWorld();
            arrange();
            Scene.Load(SceneName.Battle);
        });
        game.Step();
    }

    /// <summary>Everything that a replay needs of the battle that has just ended.</summary>
    public static Recording RecordBattle(this GameDriver game) => game.Get(() =>
    {
        var battle = BattleManager.Instance;
        var reply = new ResultReplayDownload
        {
            offpredata = battle.m_strBeforePlayerData,
            deffpredata = battle.m_strEnemyBeforePlayerData,
            historydata = BattleLogManager.GetBattleLogJsonString(),
            randomvariable = $"{battle.m_iRandomSeedValue}",
        };
        return new Recording(reply, battle.m_tBattleStartTime, battle.m_eResultType);
    });

    /// <summary>Plays a recording back as if the server had sent it, and returns just before play starts.</summary>
    public static void StartReplay(this GameDriver game, Recording recording, BattlePlayType type = BattlePlayType.Replay)
    {
        game.Network.Answer("battle_play", recording.Reply);
        game.EnterBattle(type, 0, () =>
        {
            GlobalVariable.InitReplayPlayerData();
            GlobalVariable.m_pReplayPlayerData.tStartDate = recording.Start;
            GlobalVariable.InitializeReplayResultData(0, recording.Outcome);
            GlobalVariable.SaveAchieveBackup();
        });
        game.WaitForBattleState(BattleManager.State.TouchWait);
    }

    public static void WaitForBattleState(this GameDriver game, BattleManager.State state, float seconds = LoadSeconds) =>
        game.WaitUntil(() => Scene.FindComponent<BattleManager>()?.m_eState == state, seconds);

    /// <summary>Clicks the icon at a position of the bar. Clicking a dropped hero's selected icon fires its skill.</summary>
    public static void ClickIcon(this GameDriver game, int index) => game.Click($"UnitMenu/Grid/{index:000}");

    /// <summary>Taps the air just above the floor of a cell, which drops whatever is selected.</summary>
    public static void TapCell(this GameDriver game, int column, int row = 0, int times = 1)
    {
        var point = game.Get(() => MapManager.GetBlockPoint2WorldPos(column, row).Raised(MapManager.m_fBlockHalfHeight));
        for (var i = 0; i < times; i++)
        {
            // The game needs a frame to get over one touch before it sees the next.
            game.Step();
            game.ClickWorld(point);
        }
    }
}

/// <summary>A finished battle, as a replay gets it from the server and from its row in the battle log.</summary>
public sealed record Recording(ResultReplayDownload Reply, DateTime Start, ResultMode Outcome);
