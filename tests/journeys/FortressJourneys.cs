/*
 * Takes a player's layout through restarts and damaged records and checks what home makes of it.
 * The first test sets an upgrade and a boost, then uses Restart to move the server's clock and the
 * time zone between sessions. The second spoils dates in the saved entries before the game starts
 * and expects home to open all the same.
 */
using Newtonsoft.Json.Linq;
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

/// <summary>A layout on its way through the real home scene and the server.</summary>
public sealed class FortressJourneys
{
    [Fact]
    public void AnUpgradeAndABoostKeepTheirTimeWhenThePlayerRestartsInAnotherZone()
    {
        using var game = GameDriver.StartAtHome(arrange: player =>
            player.Record.pFactoryData.AddRange(new LayoutBuilder().Add(GoldPomp, 16, 0).Entries));
        Restart(game, zone: 9, TimeSpan.Zero);
        game.Do(() =>
        {
            Find(ManaTank).SetUpgradeTime(GlobalVariable.GetNowTime().AddMinutes(30), bNewObject: false);
            Find(ManaTank).QueueUpdate();
            Find(GoldPomp).SetBoostEndTime(GlobalVariable.GetNowTime().AddMinutes(40));
            Find(GoldPomp).QueueUpdate();
        });

        Restart(game, zone: -8, TimeSpan.FromMinutes(20));
        // After 20 minutes away, 30 - 20 = 10 are left of the upgrade and 40 - 20 = 20 of the
        // boost. The tolerance of 0.9 covers the time the restart takes, while a slip between
        // zones 9 and -8 would show as 17 hours.
        Assert.Equal(10, game.Get(() => (Find(ManaTank).GetCompleteDate() - GlobalVariable.GetNowTime()).TotalMinutes), 0.9);
        Assert.Equal(20, game.Get(() => Find(GoldPomp).GetBoostEndTime().TotalMinutes), 0.9);

        Restart(game, zone: 5.5, TimeSpan.FromMinutes(21));
        // Now 20 + 21 = 41 minutes have passed, beyond both the 30 and the 40, so the upgrade has
        // raised the level and the boost is over.
        Assert.Equal((1, false), game.Get(() => (Find(ManaTank).m_iLevel, Find(GoldPomp).IsBoost())));
    }

    [Fact]
    public void HomeOpensThoughEveryBuildingsEntryIsDamaged()
    {
        using var game = GameDriver.StartAtHome(arrange: player =>
        {
            foreach (var entry in player.Record.pFactoryData)
            {
                var record = JObject.Parse(entry.GetData());
                if ((FacilityType)(int)record["Type"]! is not (Fortress or GoldTank or ManaTank))
                    continue;

                // Only the date is spoilt: the record is still valid JSON and its type can still
                // be read.
                record["Date"] = "x";
                entry.m_strData = record.ToString();
            }
        });

        game.Play(2);
        Assert.Equal(0, game.Get(() => MapManager.GetFacilityCount(Fortress)));
        game.WaitForHomeState(MapEditorState.Standby);
    }

    private static FacilityBaseClass Find(FacilityType type) => MapManager.GetFacilityData(type)!;

    private static void Restart(GameDriver game, double zone, TimeSpan later)
    {
        // The clock and the zone change only after the game has quit, so the new session meets
        // both at its start.
        game.Quit();
        game.Server.Time.Advance(later);
        game.SetTimeZone(TimeSpan.FromHours(zone));
        game.Relog();
        game.EnterHome();
        game.WaitForHomeState(MapEditorState.Standby);
    }
}
