/*
 * Photographs the same lists three times while the server's data grows: with nothing, with one
 * friend, and with many friends, requests and presents. The data is changed directly on the server
 * between two logins, and the home scene is entered again before the lists are opened. A second
 * player on the same server serves as the friend and as the one to search for. Profiles and
 * records follow at the end.
 */
using Velmora.Game;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>Profiles, friends, rankings, achievements and presents, with empty lists, short ones and long ones.</summary>
public sealed class SocialShots : IShots
{
    private static readonly string[] FriendTabs = ["Btn_List", "Btn_Pending", "Btn_Regist", "Btn_Search"];
    private static readonly string[] RankingTabs = ["BtnPeriod", "BtnAll", "BtnFriend", "BtnRival"];

    public void Take(Album album)
    {
        using var game = GameDriver.StartAtHome();
        using var other = GameDriver.StartAtTitle("سلطان الليل", game.Server, player => player.Record.SetHeroPoints(12_480));
        var (me, sultan) = (game.Pid, other.Pid);
        SaveLists("empty");

        // Logs out of the home scene before the server's data is changed, and in again afterwards
        // so that the client loads the new state.
        game.Relog();
        game.Server.Transact(call => Friendships.Begin(call, me, sultan));
        game.Relog();
        game.EnterHome();
        SaveLists("short");

        game.Relog();
        game.Server.Transact(call => Populate(call, me));
        game.Relog();
        game.EnterHome(keepNotice: true);
        game.Click("InfoWebViewMenu/Bar/CloseBtn");
        Save("announcement");
        game.DismissRankingAnnouncement();
        SaveLists("long");

        game.Click("NamePlateUI");
        Save("profile-own");
        game.CloseWindow("ProfileMenu");
        game.OpenFriends();
        game.SearchPlayer(sultan);
        Save("search-found");
        game.Click("item000/InfoButton");
        Save("profile-other");
        game.CloseWindow("ProfileMenu");

        // Sets the six achievement entries from index 3 to 8 to 7, on the client only, before the
        // records window is opened.
        game.Do(() => GlobalVariable.m_pPlayerSaveData.sAchieve.AsSpan(3, 6).Fill(7));
        game.OpenRecords();
        game.Click("RecordMenu/item001");
        Save("records-claim");
        game.PressBack();
        Save("records");

        void SaveLists(string suffix)
        {
            game.OpenFriends();
            // The entry with a slash only switches from the friend tabs to the ranking tabs, so it
            // is clicked without a picture. For the others the name is cut down: "Btn_List"
            // becomes "list-empty" and "BtnPeriod" becomes "period-empty".
            foreach (var tab in (string[])[.. FriendTabs, "MenuBtn/RankingBtn", .. RankingTabs])
            {
                game.Click(tab);
                if (!tab.Contains('/'))
                    Save($"{tab.Replace("Btn", "").Trim('_').ToLowerInvariant()}-{suffix}");
            }
            game.CloseWindow("FriendRankingMenu");
            game.OpenPresents();
            Save($"presents-{suffix}");
            game.CloseWindow("InfomationMenu");
        }

        void Save(string name)
        {
            game.Step(15);
            album.Save(game, $"social/{name}");
        }
    }

    private static void Populate(Call call, int me)
    {
        call.Players.FindByPid(me)!.Record.SetHeroPoints(1_900);
        // Takes the first three players out of each of the first six groups of seven, so each
        // group used must hold at least three.
        foreach (var (i, house) in HousePlayers.All(call).Chunk(7).Take(6).Index())
        {
            Friendships.Begin(call, me, house[0].Pid);
            // The two applications swap the ids, so that requests exist in both directions.
            Friendships.Apply(call, me, house[1].Pid);
            Friendships.Apply(call, house[2].Pid, me);
            // Over the six rounds the kind runs 4, 3, 2, 1, 4, 3 and the amount grows from 300 to
            // 20,300. Rounds with an even index get a limit of 700 hours, the others none.
            Presents.Give(call, me, (PresentKind)(4 - (i % 4)), 300 + (i * 4_000), $"Season ranking: place {i + 1}",
                i % 2 == 0 ? TimeSpan.FromHours(700) : null);
        }
    }
}
