using Dapper;
using TovrinV5.Data;
using Velmora.Engine;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>The event panel and the events' stages. Stages go by their place in the stage table.</summary>
public static class EventActions
{
    /// <summary>Moves the clock to the next start of an event, unless it is running.</summary>
    public static void AwaitEvent(this GameDriver game, int id) => game.MoveClock(game.Server.Transact(call =>
    {
        var entry = call.Content.Events.Single(entry => entry.Id == id);
        return entry.IsRunning(call.Now) ? TimeSpan.Zero : entry.NextStart(call.Now) - call.Now + TimeSpan.FromMinutes(1);
    }));

    /// <summary>Has the server count these stages as won, which opens those after them.</summary>
    public static void PassEventStages(this GameDriver game, params int[] stages)
    {
        var pid = game.Pid;
        game.Server.Transact(call =>
            call.Db.Execute(
                "INSERT INTO EventWins VALUES (@pid, @id)", stages.Select(stage => new { pid, id = $"NPC_{stage:000}" })));
    }

    /// <summary>On the campaign map: raises the panel if it is down, and lists the stages of an event.</summary>
    public static void OpenEvent(this GameDriver game, int id)
    {
        game.ReadGuide();
        if (!game.Get(() => Scene.FindComponent<SpecialMapManager>()!.IsOpen()))
            game.Click("SpMapInfo/TouchObj");
        var row = game.Get(() => Sight.Node("EventList/Grid").Children
            .First(row => row.Active && row.Get<SpecialMapListItem>().GetEventID() == id).Name);
        game.Click($"EventList/{row}");
        game.WaitFor("SpMapInfo/List/item000");
    }

    /// <summary>Attacks a stage under its own rules, without the panel and without its report reaching the server.</summary>
    public static void StartEventStage(this GameDriver game, int stage, Army army, int seconds)
    {
        var json = game.Server.Transact(call => Json.Write(call.Content.Events.SelectMany(entry => entry.Stages)
            .Single(entry => entry.Index == stage).ToReply(call.Content.Tiers, call.Now)));
        game.Network.Answer("map_result_reflection", new ResultBase());
        game.EnterBattle(BattlePlayType.Singleplay, seconds, () =>
        {
            var reply = Json.Read<ResultSpecialMapData>(json);
            GlobalVariable.SetEnemyInfo(reply.mapdata!);
            GlobalVariable.m_pNpcMapData = new NpcMapData();
            GlobalVariable.m_pNpcMapData.Initialize(reply);
            (GlobalVariable.m_iNpcIndex, GlobalVariable.m_bSpStageSelect) = (stage, true);
            army.Enlist();
        });
        game.WaitForBattleState(BattleManager.State.TouchWait);
    }
}
