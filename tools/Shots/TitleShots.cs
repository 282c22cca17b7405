/*
 * Follows one game from its start through the terms, the language and the choice of a name to the
 * title screen, then on to idling and a closed service. Names are refused for three different
 * reasons before one is accepted. Answers from the server are held back or replaced where a panel
 * would otherwise pass too quickly or not come up. Every picture waits for a node that proves the
 * right panel is there.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>A first run from the logo to the idle screen, and the panels that only a server's answer brings up.</summary>
public sealed class TitleShots : IShots
{
    private static readonly string[] Notices =
        ["LoadingPanel", "DialogBoxUpdatGame", "DialogIrregular_Exit", "DialogError2Account"];

    public void Take(Album album)
    {
        using var game = GameDriver.Start();
        Save("logo", "Texture");
        Save("terms", "PolicyPage");
        game.Click("PolicyPage/YesBtn");
        Save("terms-confirm", "CheckPage");
        game.Click("SelectBtn/YesBtn");
        Save("note", "MinorMes");
        Save("language", "LangBtn");
        game.Click("LangBtn/English");
        Save("name", "NameWindow/Btn");
        // The name is read from the game's own list of refused words, so the refusal doesn't
        // depend on a word written here.
        game.Fill("NameWindow/NameWindow", game.Get(() => NgWordManager.m_pTextList[0]!));
        Save("name-refused", "ErrorMessage");
        game.Click("ErrorMessage/Btn");
        game.Fill("NameWindow/NameWindow", "Zo\u00EB <b>&Co</b>");
        Save("name-rules", "ErrorMessage");
        game.Click("ErrorMessage/Btn");
        // Puts a player of this name on the server before the same name is entered, so that the
        // check finds it taken.
        game.Server.Transact(call =>
        {
            var record = new PlayerSaveDataServer(NewPlayer.CreateRecord());
            record.SetPlayerName("Bramblewick");
            call.Players.Add("taken-name", record);
        });
        game.Fill("NameWindow/NameWindow", "Bramblewick");
        game.Click("DialogBox/OkBtn");
        Save("name-taken", "ErrorMessage");
        game.Click("ErrorMessage/Btn");
        game.Fill("NameWindow/NameWindow", "Aldermoor");
        Save("name-confirm", "DialogBox");
        // The answer is held before the name is confirmed and released after the picture;
        // otherwise the loading display could be gone too soon.
        game.Network.Hold("status_resume");
        game.Click("DialogBox/OkBtn");
        Save("loading", "TitleSplash/Loading");
        game.Network.Release("status_resume");
        Save("start", "TouchStart");

        // An entry may name several panels separated by spaces, which are shown together. The
        // first one names the picture and is the node waited for.
        foreach (var panels in Notices.Select(notice => notice.Split(' ')))
        {
            Show(game, panels, true);
            Save(panels[0], panels[0]);
            // Hides the panels again so that they don't cover the next notice.
            Show(game, panels, false);
        }

        // Nothing is touched here, so the game goes idle by itself; the wait allows 70 seconds for
        // it.
        game.WaitForScene(SceneName.Hold, seconds: 70);
        Save("idle", "Reconnect");

        // A server that has closed for good, with the crystals it owes the player.
        game.Network.Answer("login", new ResultLogin
        {
            service_closed = 1,
            refund_info_btn = 1,
            payment_info = new PaymentInfo { name = Encryption.ConvertStringToBase64("Aldermoor"), paycrystal = 1250 },
        });
        // The login answer has to be in place before this click, which leads to the closing
        // window.
        game.ClickAt(Screen.Center);
        Save("ServiceEndWindow", "UserContainer");

        void Save(string name, string node)
        {
            game.WaitFor(node);
            // Once the node is there, 1.2 seconds of play let it finish appearing.
            game.Play(1.2f);
            album.Save(game, "title/" + name);
        }
    }

    private static void Show(GameDriver game, string[] panels, bool shown) =>
        game.Do(() => Array.ForEach(panels, panel => Scene.Get(GlobalVariable.AnchorPath).Child(panel).Active = shown));
}
