/*
 * Walks one game from the title's account panels through a sign-in to the home screen, saving a
 * picture at each stop. The order matters: each click needs the panel that the step before left
 * open, and the chat needs the signed-in game. A second game then joins on the same server as a
 * chat partner. The local Save function, used for each picture, lets the screen settle first.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The title's account panels, the home's overlay with a chat of two, and the stand-ins' screens.</summary>
public sealed class AccountShots : IShots
{
    private static readonly string[] Edits = ["ChangeName", "ChangePass", "ChangeEmail", "DialogUnLink"];

    public void Take(Album album)
    {
        using var game = GameDriver.StartAtTitle("Mara", arrange: player => player.Record.iExp = 900);
        Save("start");
        game.Do(() => GlobalVariable.IsComeFromInsideGame = "disconnected");
        Save("panel");
        game.Click("PanelAccounts/Login");
        Save("login");
        game.Click("LoginPanelKEP/Forgot");
        Save("reset");
        game.Click("ResetPassPanelKEP/CloseBtn");
        game.Click("LoginButtonKEP");
        game.Click("NewAccount");
        game.Fill("RegisterPanelKEP/UserName", "mara");
        game.Fill("RegisterPanelKEP/Password", "Secret1");
        Save("register");
        // The refusal is staged by setting its text and swapping the two panels by hand, so no
        // account limit has to be reached on the server.
        game.Do(() =>
        {
            Sight.Node("_DialogRegisterKEP/ErorrMessage").Get<Label>().Text = MessageManager.GetText(Msg.TOO_MANY_ACCOUNTS);
            (Sight.Node("RegisterPanelKEP").Active, Sight.Node("_DialogRegisterKEP").Active) = (false, true);
        });
        Save("register-too-many");
        game.Click("_DialogRegisterKEP/Btn");
        game.Click("RegisterPanelKEP/CloseBtn");
        game.Click("GoogleButton");
        game.Fill("SignInSheet/Name", "Robin");
        Save("sign-in");
        game.Click("SignInSheet/OkBtn");
        // Signing in restarts the game, so the picture must wait until the restart is over.
        game.WaitForRestart();
        Save("signed-in");

        game.EnterHome();
        // Sharing the first game's server is what lets the lines of each reach the other.
        using var friend = GameDriver.StartAtHome("Odran", game.Server, player => player.Record.iExp = 900);
        friend.OpenChat();
        game.OpenChat();
        game.Say("Well met! Any advice against dragons?");
        // Each side waits for the other's line before going on, which fixes the order of the lines
        // in the picture.
        friend.WaitForChatLine("Well met! Any advice against dragons?");
        friend.Say("Build your towers high, and keep a few walls between the stairs and your gold.");
        friend.Say("مرحبا يا صديقي");
        game.WaitForChatLine("مرحبا يا صديقي");
        game.Do(() => (GlobalVariable.AdminChatMessage, GlobalVariable.AdminChatDate) = ("Be kind to each other.", Clock.Now));
        Save("chat");
        game.Click("Chat/InputField");
        game.Type("Thanks! I will build my towers higher and keep the walls between the stairs and the gold, as you say");
        Save("chat-letters-left");
        // The chat is closed before the friend writes again, so that the new line counts as unread
        // and brings up the badge.
        game.Click("Chat/CloseBtn");
        friend.Say("Still there?");
        game.WaitUntil(() => game.IsShown("ButtonShowChat/Badge"), realTime: true);
        Save("chat-unread");

        foreach (var edit in Edits)
        {
            game.Do(() => Scene.Get("GUI/" + edit).Active = true);
            Save(edit);
            // Hidden again so that the next panel is not drawn over this one.
            game.Do(() => Scene.Get("GUI/" + edit).Active = false);
        }

        game.Click("RewardVideo");
        game.Play(3);
        Save("film");

        void Save(string name)
        {
            game.Step(15);
            album.Save(game, "accounts/" + name);
        }
    }
}
