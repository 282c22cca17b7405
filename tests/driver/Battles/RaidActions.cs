using TovrinV5.Data;
using Velmora.Engine;
using Velmora.Game;
using Velmora.Server;

namespace Velmora.Driver;

/// <summary>Raids between players, by mouse.</summary>
public static class RaidActions
{
    /// <summary>Clear of the house fortresses of the first five levels.</summary>
    public const int DropColumn = 7;

    /// <summary>
    /// Gives the player a copy of a house player's fortress, heroes and purse, with an army. Three go to a level.
    /// </summary>
    public static void BecomeLikeHousePlayer(this GameDriver game, int index)
    {
        var pid = game.Pid;
        game.Server.Transact(call =>
        {
            var house = HousePlayers.All(call).ElementAt(index).Record;
            var record = call.Players.FindByPid(pid)!.Record;
            (record.pFactoryData, record.pPossessHero, record.pUnitLevel) =
                (house.pFactoryData, house.pPossessHero, house.pUnitLevel);
            (record.sGold, record.sMana, record.sResource, record.sHero) =
                (house.sGold, house.sMana, house.sResource, house.sHero);
            record.pEmployUnit = [.. house.pEmployUnit,
                .. Enumerable.Repeat(new EmploymentUnitInfo { m_eCharaType = CharacterType.PC_KNIGHT }, 20)];
            record.pUnit.Find(unit => unit.m_eCharaType == CharacterType.PC_KNIGHT)!.SetCapacityNum(20);
            record.pMagic.Find(magic => magic.m_eMagicType == MagicType.Explosion)!.SetCapacityNum(1);
            return true;
        });
        game.Relog();
    }

    public static void OpenRentals(this GameDriver game)
    {
        game.Click("TopMenu/BattleBtn");
        game.Click("TopMenu/MultiPlayBtn");
        game.WaitFor("RentalMenu/item000");
    }

    /// <summary>
    /// From the countdown: drops everything left of the fortress and waits for the result page. With
    /// <paramref name="afterCountdown"/> it lets the countdown run out first, so that play starts by the clock.
    /// </summary>
    public static void AttackWithEverything(this GameDriver game, bool afterCountdown = false)
    {
        game.WaitForBattleState(BattleManager.State.TouchWait);
        game.ZoomOut();
        if (afterCountdown)
            game.WaitForBattleState(BattleManager.State.Playing, seconds: 70);
        game.TapCell(DropColumn, times: 20);
        for (var icon = 1; game.IsShown($"UnitMenu/Grid/{icon:000}"); icon++)
        {
            game.ClickIcon(icon);
            game.TapCell(DropColumn);
        }
        game.WaitForResultPage();
    }

    public static void WaitForResultPage(this GameDriver game)
    {
        game.WaitForBattleState(BattleManager.State.Result, seconds: 400);
        game.WaitUntil(() => Scene.FindComponent<BattleResultManager>()!.m_eResultState == BattleResultManager.ResultState.Wait01,
            60);
    }

    public static void LeaveResultPage(this GameDriver game)
    {
        game.Click("Result/BackBtn");
        game.WaitForScene(SceneName.MapEditor);
        game.WaitForHomeState(MapEditorState.Standby);
    }

    public static void ZoomOut(this GameDriver game)
    {
        game.Step(30);
        game.Wheel(-20, Screen.Center);
        game.Step(30);
    }

    public static void DismissDefenceResult(this GameDriver game)
    {
        game.Click("Defense/Result/Btn");
        game.DismissRankingAnnouncement();
        game.WaitForHomeState(MapEditorState.Standby);
    }
}
