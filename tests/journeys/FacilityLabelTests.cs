/*
 * Checks that the texts drawn on a facility agree with its own data and with the bar under it. Two
 * tests run in the town that StartInTown sets up and compare the plates with the bar, once for a
 * selected pump and once for a piece still being placed. The third starts a battle and compares a
 * tower's plates with the tower's level row. Texts and data are read together inside one Get, and
 * the comparison follows outside it.
 */
using Velmora.Driver;
using static TovrinV5.Data.FacilityType;
using static Velmora.Driver.BaseActions;

namespace Velmora.Tests;

/// <summary>What the plates over a facility and the bars under it say of it: its level in one form, values after their names.</summary>
public sealed class FacilityLabelTests
{
    [Fact]
    public void The_plates_and_the_bar_of_a_selected_facility_give_its_level_alike()
    {
        using var game = StartInTown(fortressLevel: 3);
        game.WaitForHomeState(MapEditorState.Standby);
        game.Do(() => MapEditorProc.Current!.TouchSelectObject(MapManager.GetFacilityData(GoldPomp)!.Node));
        game.Play(0.5f);

        var (name, level, bar, shown) = game.Get(() =>
        {
            var pump = MapEditorProc.Current!.GetTouchObject()!;
            // The stored level counts from zero and the texts from one, so an m_iLevel of 0 must
            // read "Lv 1".
            return (pump.Node.Get<WorldText>("Name").Text, pump.Node.Get<WorldText>("Level").Text, Sight.Node("Oparation/FacilityName")
                .Get<Label>().Text, pump.m_iLevel + 1);
        });
        Assert.Equal($"Lv {shown}", level);
        Assert.Equal($"{name} Lv {shown}", bar);
    }

    // A piece from the shop is told by its plates, which go where it goes, as a selected one is.
    [Fact]
    public void A_piece_being_placed_carries_its_name_and_level()
    {
        using var game = StartInTown(fortressLevel: 3);
        game.EditPlayer(player => player.Record.sGold.m_iValue = player.Record.sGold.m_iMaxValue);
        game.ReturnHome();
        game.OpenShop(ShopMenuItem.Decoration);
        game.ClickCard(DecoCactus);
        game.WaitFor("Oparation/OnBtn");
        Assert.Equal(MapEditorState.CreateObj, game.Get(() => MapEditorProc.Current!.m_eState));

        var (name, level, bar) = game.Get(() =>
        {
            // A missing plate gives null here, which becomes empty text in the string below, so it
            // shows up in the comparison with the bar and not as an exception in the lookup.
            var piece = MapEditorProc.Current!.GetTouchObject()!;
            return (piece.Node.Find("Name")?.Get<WorldText>().Text, piece.Node.Find("Level")?.Get<WorldText>().Text,
                Sight.Node("Oparation/FacilityName").Get<Label>().Text);
        });
        Assert.Equal(bar, $"{name} {level}");
    }

    [Fact]
    public void A_towers_plates_in_a_battle_put_each_value_after_its_name()
    {
        using var game = GameDriver.StartAtTitle();
        game.StartBattle(() => new LayoutBuilder().Add(ArrowTower, 20, 0).Entries, new Army().With(CharacterType.PC_KNIGHT));
        game.ClickWorld(game.Get(() => MapManager.GetFacilityData(ArrowTower)!.Node.Get<BoxCollider>().WorldCenter));
        game.Step(2);

        var (hp, attack, plates) = game.Get(() =>
        {
            var tower = MapManager.GetFacilityData(ArrowTower)!;
            // The expected numbers come from the tower's own row, so the test holds when the
            // balance data changes.
            var row = tower.GetLevelItem();
            return (row.m_iHP, row.m_iAttackPoint,
                (tower.Node.Get<WorldText>("HP").Text, tower.Node.Get<WorldText>("Attack").Text));
        });
        Assert.Equal(($"HP: {hp}", $"Attack: {attack}"), plates);
    }
}
