/*
 * Drives the tabs of the options menu and checks what is stored after a choice is made, cancelled,
 * refused or accepted. Tests compare the running game's values with the player's record, or look
 * again after a relog or a return to the title. Network failures are set up before the press that
 * meets them and released before the next attempt.
 */
namespace Velmora.Tests;

public sealed class OptionJourneys
{
    private const string DialogOk = "DialogBox/OkBtn";

    [Fact]
    public void SwitchesSurviveARestart()
    {
        using var game = GameDriver.StartAtHome();
        game.OpenOptions();
        game.OpenTab(MenuBtnType.Sound);
        game.Click("BtnBGM");
        game.OpenTab(MenuBtnType.Push);
        var before = game.TextOf("07_Push/item001/Label");
        game.Click("07_Push/item001");

        game.Relog();
        game.EnterHome();
        // Only the music switch was pressed, so its volume is 0 after the restart while the
        // effects stay at 1.
        Assert.Equal((0f, 1f), game.Get(() => (SoundManager.Instance.volume.BGM, SoundManager.Instance.volume.SE)));
        game.OpenOptions();
        game.OpenTab(MenuBtnType.Push);
        Assert.NotEqual(before, game.TextOf("07_Push/item001/Label"));
        // The second switch was not touched and must still show the text that the first one had
        // before its press.
        Assert.Equal(before, game.TextOf("07_Push/item002/Label"));
    }

    [Fact]
    public void TheBackKeyClosesOneThingAndOnlyAConfirmedLanguageIsStored()
    {
        using var game = GameDriver.StartAtHome();
        game.OpenOptions();
        game.Click("00_Help/item001");
        game.PressBack();
        game.WaitUntilGone("00_Help/Dialog");

        game.OpenTab(MenuBtnType.Language);
        game.Click("06_Language/Japanese");
        // Back drops the Japanese choice but leaves the tab open, so another language can be
        // clicked at once.
        game.PressBack();
        game.Click("06_Language/TChinese");
        // Two languages have been picked and neither confirmed, so the stored one is still
        // English.
        Assert.Equal(LanguageType.English, game.Get(() => GlobalVariable.m_pPlayerSystemData.GetLanguage()));
        game.Click("SelectBtn/OkBtn");
        game.WaitForScene(SceneName.Title);
        game.Step(5);
        Assert.Equal(LanguageType.TraditionalChinese, game.Get(() => GlobalVariable.m_pPlayerSystemData.GetLanguage()));
    }

    [Fact]
    public void UnlinkingClearsBothIdsAndOnlyOnSuccess()
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.sSocialID = "g1");
        // The id is kept in two places, the player's record and the system data, and both start as
        // g1 so that clearing either can be seen.
        game.Do(() => GlobalVariable.m_pPlayerSystemData.GoogleID = "g1");
        game.OpenOptions();
        game.OpenTab(MenuBtnType.Data);
        game.Network.Fail("unregist_snsid_clean");
        game.Click("09_Data/Data/Btn");
        game.Click(DialogOk);
        Assert.Equal(("g1", "g1"), Ids());

        game.Network.Release("unregist_snsid_clean");
        game.Click("09_Data/Data/Btn");
        game.WaitFor("09_Data/KEP");
        Assert.Equal(("", ""), Ids());
        Assert.Equal("", game.ReadPlayer(player => player.Record.sSocialID));

        (string?, string) Ids() =>
            game.Get(() => (GlobalVariable.m_pPlayerSystemData.GoogleID, GlobalVariable.m_pPlayerSaveData.sSocialID));
    }

    [Fact]
    public void ANameIsStoredOnlyOnceTheServerAcceptsIt()
    {
        using var game = GameDriver.StartAtHome("Mara");
        game.OpenOptions();
        game.OpenTab(MenuBtnType.Name);
        // Two characters are refused and the old name stays; the five characters below are
        // accepted and lead back to the title.
        Rename("12");
        Assert.Equal("Mara", game.Get(() => GlobalVariable.GetUserName()));
        Rename("12345");
        game.WaitForScene(SceneName.Title);
        Assert.Equal("12345", game.ReadPlayer(player => player.Record.sName));

        void Rename(string name)
        {
            game.Click("15_Name/Name");
            game.Type(name + "\n");
            game.Step(2);
            game.Click("15_Name/OkBtn");

            // The confirmation, then the server's answer.
            for (var i = 0; i < 2; i++)
            {
                // The pattern fails on null as well as on a closing dialog, so the loop waits
                // until one is really open. The steps after the click keep the second pass from
                // meeting the first dialog again.
                game.WaitUntil(() => GlobalVariable.m_pDialogBoxMng is { m_bClose: false });
                game.Click(DialogOk);
                game.Step(5);
            }
        }
    }
}
