/*
 * Runs two games against one server, so that what the attacker does reaches the defender. The
 * attacker starts a raid, the defender comes back while it is running, and the raid is then fought
 * to its end. After that each side is pictured with its own log, and the attacker's game is reused
 * for the house players' fortresses.
 */
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>One raid from both sides, and some of the house players' fortresses.</summary>
public sealed class RaidShots : IShots
{
    public void Take(Album album)
    {
        using var defender = GameDriver.StartAtTitle("Bertram");
        // The second game is given the first one's server; with a server of its own it could not
        // meet the defender.
        using var attacker = GameDriver.StartAtTitle("Mara", defender.Server);
        defender.BecomeLikeHousePlayer(9);
        attacker.BecomeLikeHousePlayer(15);
        attacker.EnterHome();
        attacker.MoveClock(TimeSpan.FromMinutes(1));
        attacker.OpenRentals();
        Save(attacker, "rentals");
        attacker.Click("RentalMenu/item000");
        // The battle must have reached TouchWait before the defender restarts, or there would be
        // no attack under way to show.
        attacker.WaitForBattleState(BattleManager.State.TouchWait);
        defender.Restart();
        defender.WaitFor("DefenseNow", 30);
        Save(defender, "under-attack");
        attacker.AttackWithEverything();
        attacker.LeaveResultPage();
        attacker.Click("TopMenu/ReplayBtn");
        attacker.Click("Offense/Button");
        Save(attacker, "log-attacks");
        attacker.Click("BattleLogSelectMenu/CloseBtn");
        attacker.WaitForHomeState(MapEditorState.Standby);
        attacker.Do(() =>
        {
            var menu = Scene.Get(GlobalVariable.AnchorPath).Child("BattleLevelSelectMenu");
            // The menu is switched on and reset directly instead of through a button.
            menu.Active = true;
            menu.Get<BattleLevelSelectMenuManager>().Reset();
        });
        Save(attacker, "levels");

        // The defender logs in again after the attack has ended, so the home scene opens with its
        // result.
        defender.Relog();
        defender.EnterHome();
        Save(defender, "defence-result");
        defender.DismissDefenceResult();
        defender.Click("TopMenu/ReplayBtn");
        Save(defender, "log-defences");
        defender.Click("item000/Recovery");
        defender.Click("Magic/List/Grid/item000");
        Save(defender, "recovery-spells");
        defender.Click("Window/Hero");
        defender.Click("Hero/List/Grid/item001");
        Save(defender, "recovery-heroes");

        // Each pass turns the attacker into another house player and enters home again. The index
        // is padded to two digits, so 0 gives "raids/house-00".
        foreach (var index in (int[])[0, 13, 26, 44])
        {
            attacker.BecomeLikeHousePlayer(index);
            attacker.EnterHome();
            attacker.ZoomOut();
            Save(attacker, $"house-{index:00}");
        }

        void Save(GameDriver game, string name)
        {
            game.Step(30);
            album.Save(game, $"raids/{name}");
        }
    }
}
