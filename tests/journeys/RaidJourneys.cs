using System.Reflection;

namespace Velmora.Tests;

public sealed class RaidJourneys
{
    private const int Spells = 10;

    [Fact]
    public void OnePlayerRaidsAnotherWhoWatchesItAndWinsLootBack()
    {
        using var b = GameDriver.StartAtTitle("Bertram");
        using var a = GameDriver.StartAtTitle("Mara", b.Server);
        b.BecomeLikeHousePlayer(9);
        a.BecomeLikeHousePlayer(15);
        b.EditPlayer(player => player.Record.pMagicLevel[(int)MagicType.Explosion].SetLevel(9));
        var (aBefore, bBefore) = (Record(a), Record(b));

        a.EnterHome();
        a.MoveClock(TimeSpan.FromMinutes(1));
        a.OpenRentals();
        a.Click("RentalMenu/item000");
        var rental = a.Get(() => GlobalVariable.DiscountValueHeroRental);
        a.AttackWithEverything();
        var (gold, resource, search) = a.Get(() => (
            (int)GlobalVariable.m_pBattleGetMaterial.m_fGold, (int)GlobalVariable.m_pBattleGetMaterial.m_fResource,
            GlobalVariable.m_iMatchingCost));
        var percent = a.Get(() => Scene.Get(GlobalVariable.AnchorPath).AllInChildren<BattleInfomationMenuManager>()[0]
            .GetConpletePercent());
        Assert.Equal([ResultCode.BadRequest, ResultCode.BadRequest], new[] { "battle_result_reflection", "rematch_result_reflection" }
            .Select(api => ReportAgain(a, api)));
        a.LeaveResultPage();
        Assert.True(gold > 0 && rental > 0);
        Assert.Equal(aBefore.sGold.m_iValue - search + gold, Record(a).sGold.m_iValue);
        Assert.Equal(aBefore.sResource.m_iValue - rental + resource, Record(a).sResource.m_iValue);

        var raided = Record(b);
        Assert.InRange(raided.sGold.m_iValue, bBefore.sGold.m_iValue - gold, bBefore.sGold.m_iValue - 1);
        Assert.Contains(raided.pFactoryData, entry => Server.Layout.Read(entry.m_strData)!.Hp == 0);
        b.Relog();
        b.EnterHome();
        b.WaitForText("Mara");
        b.DismissDefenceResult();

        b.Click("TopMenu/ReplayBtn");
        b.Click("item000/Replay");
        b.WaitForResultPage();
        Assert.Equal($"{percent}", b.TextOf("ConquestUI/Num"));
        b.LeaveResultPage();

        b.Click("TopMenu/ReplayBtn");
        b.Click("item000/Recovery");
        b.Click("Magic/List/Grid/item000/InfoBtn");
        b.Click("LaboAdvancedMenu/BackBtn");
        b.Click("Window/Hero");
        Assert.Equal("0", b.TextOf("SetList/Cost/Num"));
        b.Click("Hero/List/Grid/item000");
        b.Click("SetList/item000/Btn");
        b.Click("Window/Magic");
        for (var i = 0; i < Spells; i++)
            b.Click("Magic/List/Grid/item000");
        Assert.Equal($"{Spells}", b.TextOf("SetList/Cost/Num"));
        b.Click("SetList/OkBtn");
        b.Click("DialogBox/CrystalBtn");
        b.WaitForBattleState(BattleManager.State.Playing);
        b.Click("RecoveryItem/Grid/000");
        b.ZoomOut();
        for (var i = 0; i < Spells; i++)
        {
            var cell = b.Get(() => CharacterManager.Instance.Units
                .FirstOrDefault(unit => unit.m_eCharaMode == CharacterMode.Player && !unit.IsDead())?.m_sBlockPos);
            if (cell is { } target)
                b.TapCell(target.x, target.y);
            b.Step(10);
        }
        b.WaitForResultPage();
        var stillTaken = b.Get(() => (int)GlobalVariable.m_pBattleGetMaterial.m_fGold);
        b.LeaveResultPage();
        Assert.True(stillTaken < gold);
        Assert.Equal(raided.sGold.m_iValue + gold - stillTaken, Record(b).sGold.m_iValue);
        Assert.Equal(raided.iFreeCrystal - Server.Tuning.RecoveryCrystals(3), Record(b).iFreeCrystal);
    }

    [Fact]
    public void APlayerAloneSkipsAnOpponentRaidsTheNextAndPaysForARematch()
    {
        using var game = GameDriver.StartAtTitle();
        game.BecomeLikeHousePlayer(6);
        game.EnterHome();
        game.OpenRentals();
        game.Click("RentalMenu/SkipBtn");
        game.WaitForBattleState(BattleManager.State.TouchWait);
        var first = game.Get(() => GlobalVariable.m_pEnemySaveData.sName);
        game.Click("NextMatchingBtn");
        game.WaitUntil(() => GlobalVariable.m_pEnemySaveData.sName != first, 30);
        var crystals = Record(game).iFreeCrystal;
        game.AttackWithEverything();

        game.Click("Rematch/RematchBtn");
        game.Click("RematchDialogBox/CrystalBtn");
        game.AttackWithEverything();
        var won = game.Get(() => GlobalVariable.m_pBattleGetMaterial.GetCrystal());
        game.LeaveResultPage();
        Assert.Equal(crystals - Server.Tuning.RematchCrystals + won, Record(game).iFreeCrystal);
    }

    [Fact]
    public void AnUnreadableLogIsAnErrorAfterWhichTheSyncRunsAgain()
    {
        using var game = GameDriver.StartAtHome();
        game.Network.Answer("battle_info", new ResultBattleLog { deffencelog = [new() { lv = "high" }] });
        game.Click("TopMenu/ReplayBtn");
        game.WaitUntil(() => game.Texts.Any(text => text.Contains("0510")));
        game.Click("DialogBox/OkBtn");
        game.WaitForHomeState(MapEditorState.Standby);

        game.Do(() =>
        {
            GlobalVariable.AddPlayerExp(7);
            FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
        });
        game.Play(25);
        Assert.Equal(7, Record(game).iExp);
    }

    /// <summary>Sends the report of the battle on the result page once more, under that name, and returns the server's code.</summary>
    private static string ReportAgain(GameDriver game, string api)
    {
        game.Do(() => s_pAgain = new ServerRequest<ResultBase>(api, typeof(BattleManager)
            .GetMethod("_CreateBattleReport", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(BattleManager.Instance, null), "0000"));
        game.WaitUntil(() => s_pAgain!.Poll(bShowError: false) != RequestState.Running);
        return game.Get(() => s_pAgain!.Result.code ?? "");
    }

    private static ServerRequest<ResultBase>? s_pAgain;

    private static PlayerSaveDataServer Record(GameDriver game) => game.ReadPlayer(player => player.Record);
}
