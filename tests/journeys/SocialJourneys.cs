/*
 * Covers what players do with each other and the menus around it: friendships, visits, rankings,
 * records and presents. Tests with two players run both games on one server, so an action in one
 * game is checked in the other or in the server's data. Some states are written straight to the
 * server, followed by a new login where the game has to pick them up. Faked, failed or held
 * replies stand in for network trouble, and local functions repeat the steps that a test needs
 * several times.
 */
using Velmora.Driver;
using Velmora.Game;
using Velmora.Server;

namespace Velmora.Tests;

public sealed class SocialJourneys
{
    private const string Yes = "DialogBox/SelectBtn/OkBtn";

    [Fact]
    public void Two_players_become_friends_visit_and_part()
    {
        // An unusual amount of gold, so that after the visit it is clear that Mara's own wallet is
        // loaded and not Otto's.
        using var mara = GameDriver.StartAtHome("Mara", arrange: player => player.Record.sGold.m_iValue = 123);
        using var otto = GameDriver.StartAtHome("Otto", mara.Server);
        mara.OpenFriends();
        mara.SearchPlayer(mara.Pid);
        mara.WaitForText("That is your own player ID.");
        mara.SearchPlayer(otto.Pid);
        mara.Click("AppBtn");
        mara.Click(Yes);
        mara.WaitForText("is on its way");
        mara.PressBack();

        // With no room on Mara's side, Otto's approval must end in a dialog and leave his friend
        // achievement at 0.
        mara.EditPlayer(player => player.Record.iFriendMax = 0);
        Approve();
        otto.Click("DialogBox/OkBtn");
        otto.WaitForHomeState(MapEditorState.Standby);
        Assert.Equal(0, otto.Get(() => GlobalVariable.m_pPlayerSaveData.GetAchievementProgress((int)Achieve.ACH_FRIEND_NUM_3)));
        // One place is now free, and the same request must still be waiting, since Mara does not
        // send another.
        mara.EditPlayer(player => player.Record.iFriendMax = 1);
        Approve();
        otto.WaitUntil(() => GlobalVariable.m_pPlayerSaveData.GetAchievementProgress((int)Achieve.ACH_FRIEND_NUM_3) == 1);

        mara.Click("MenuBtn/RankingBtn");
        mara.Click("BtnFriend");
        mara.WaitUntil(() => mara.IsShown("Ranking/001") && !mara.IsShown("Ranking/002"));
        Assert.Equal("Otto", mara.TextOf("001/PlayerPlate/Name"));
        mara.Click("001/InfoButton");
        mara.Click("Profile/Button");
        mara.WaitForScene(SceneName.MapViewer);
        mara.WaitForText("Otto");
        mara.WaitFor("Button/BackBtn");
        mara.Play(4);
        mara.Click("Button/BackBtn");
        mara.Click(Yes);
        mara.WaitForScene(SceneName.MapEditor);
        mara.WaitForHomeState(MapEditorState.Standby);
        Assert.Equal(("Mara", 123), mara.Get(() => (GlobalVariable.GetUserName(), GlobalVariable.GetGoldValue().GetValue())));

        otto.Click("Btn_List");
        otto.Click("item000/EraseBtn");
        otto.Click(Yes);
        otto.WaitUntil(() => otto.IsShown("Btn_List") && !otto.IsShown("Friend/item000"));
        var pid = mara.Pid;
        // Otto ended the friendship, yet it must be gone for Mara too, so the server is asked from
        // her side.
        Assert.Empty(mara.Server.Transact(call => Friendships.Of(call, pid)));

        // Opens the friends window afresh each time, so Otto has to be at home when it is called.
        void Approve()
        {
            otto.OpenFriends();
            otto.Click("Btn_Regist");
            otto.Click("RegistBtn");
            otto.Click(Yes);
        }
    }

    [Fact]
    public void The_friends_list_draws_a_row_for_each_friend_and_says_it_is_empty_only_when_it_is()
    {
        using var mara = GameDriver.StartAtHome("Mara");
        using var otto = GameDriver.StartAtTitle("Otto", mara.Server);
        mara.OpenFriends();
        Assert.Equal((0, true), (RowsShown(), mara.IsShown("Friend/offset/EmptyList")));

        var (me, friend) = (mara.Pid, otto.Pid);
        // The friendship is created directly on the server, so Mara must log in again before her
        // list can show it.
        mara.Server.Transact(call => Friendships.Begin(call, me, friend));
        mara.Relog();
        mara.EnterHome();
        mara.OpenFriends();
        mara.WaitFor("Friend/item000");
        Assert.Equal((1, false), (RowsShown(), mara.IsShown("Friend/offset/EmptyList")));

        // Counts only row images that are really visible, so hidden ones do not add to the number
        // of friends.
        int RowsShown() => mara.Get(() => Sight.Node("Friend/offset").AllInChildren<Image>()
            .Count(image => image.Sprite == "row" && Sight.IsShown(image.Node)));
    }

    [Fact]
    public void The_sync_runs_again_after_an_empty_search_an_error_and_an_early_close()
    {
        using var game = GameDriver.StartAtHome();
        game.OpenFriends();
        game.Click("Btn_Search");
        game.WaitFor("DebugUID");
        game.CloseWindow("FriendRankingMenu");
        AssertSyncs();

        game.Network.Fail("ranking_period_data");
        game.Click("TopMenu/RankingBtn");
        game.Click("DialogBox/OkBtn");
        AssertSyncs();

        game.Network.Release("ranking_period_data");
        // The reply is held back, so the window is closed while its request is still open.
        game.Network.Hold("ranking_period_data");
        game.Click("TopMenu/RankingBtn");
        game.Step(10);
        game.PressBack();
        AssertSyncs();

        game.Network.Release("ranking_period_data");
        // A success that carries no ranking period: the window must show dashes in place of a
        // time.
        game.Network.Answer("ranking_period_data", new ResultRankingPeriodDownload { code = ResultCode.Success });
        game.Click("TopMenu/RankingBtn");
        game.WaitForText("---");

        // Remembers how many requests were sent, plays one second longer than the sync interval
        // and looks only at the later ones. A sync from before the window was opened therefore
        // cannot satisfy the check.
        void AssertSyncs()
        {
            game.WaitForHomeState(MapEditorState.Standby);
            var sent = game.Network.Sent.Count;
            game.Play(FacilityAutoUpload.SyncSeconds + 1);
            Assert.Contains("status_cycle", game.Network.Sent.Skip(sent));
        }
    }

    [Fact]
    public void The_records_count_the_fortress_that_a_new_player_starts_with()
    {
        using var game = GameDriver.StartAtHome();
        game.OpenRecords();
        Assert.Equal("1/", game.TextOf("item000/Bar/Label"));
    }

    [Fact]
    public void An_achievement_pays_once_and_stays_claimed()
    {
        const int Pumps = (int)Achieve.ACH_GOLDPOMP_RANK_2;
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.sAchieve[Pumps] = 5);
        var crystals = game.ReadPlayer(player => player.Record.iFreeCrystal);
        game.Do(() => GlobalVariable.m_pPlayerSaveData.sAchieve[Pumps] = 5);
        game.OpenRecords();
        var reward = int.Parse(game.TextOf("item001/Crystal/Num"));
        game.Click("RecordMenu/item000");
        game.Click("RecordMenu/item001");
        game.WaitFor("PresentMessage");
        game.PressBack();
        // A second click on the same record must pay nothing, which the crystal total after the
        // new login confirms by containing the reward once.
        game.Click("RecordMenu/item001");
        Assert.True(game.IsShown("item001/Unlock/Label"));

        game.Relog();
        game.EnterHome();
        Assert.Equal((crystals + reward, true), game.Get(() =>
            (GlobalVariable.GetFreeCrystalValue(), GlobalVariable.m_pPlayerSaveData.GetAchievementOpenState(Pumps))));
    }

    [Fact]
    public void An_overflowing_present_fills_the_wallet_and_no_queued_record_undoes_it()
    {
        using var game = GameDriver.StartAtHome(arrange: player => player.Record.sGold.m_iValue = 10);
        var pid = game.Pid;
        // Far more gold than the stores hold, so claiming it has to ask about the lack of room.
        game.Server.Transact(call => Presents.Give(call, pid, PresentKind.Gold, 9_000_000, "A hoard"));
        game.OpenPresents();
        // Queues a record that still has the old 10 coins. If it were applied after the present
        // was claimed, it would wipe out the granted gold.
        game.Do(() => FacilityAutoUpload.Instance.AddSyncPlayerSaveData());
        game.Click("item000/Button");
        game.WaitForText("No Room");
        game.ClickText(game.Get(() => MessageManager.GetText(Msg.DLG_BTN_YES)));
        game.WaitFor("PresentMessage");
        game.PressBack();
        game.WaitFor("NoPresentLabel");
        // Forces the remaining uploads through before the comparison, so a late one cannot slip
        // past the checks.
        game.SyncNow();

        var max = game.Get(() => GlobalVariable.GetGoldValue().GetMaxValue());
        Assert.Equal(max, game.Get(() => GlobalVariable.GetGoldValue().GetValue()));
        Assert.Equal(max, game.ReadPlayer(player => player.Record.sGold.m_iValue));

        game.CloseWindow("InfomationMenu");
        // The reply announces two presents but carries no list of them, which must end in an error
        // code and not in an empty window.
        game.Network.Answer("present_data", new ResultPresentData { code = ResultCode.Success, presentcnt = "2" });
        game.OpenPresents();
        Assert.Equal("0517", game.Get(() => GlobalVariable.m_pDialogBoxMng!.GetErrorCode()));
    }
}
