using Velmora.Game;

namespace Velmora.Driver;

/// <summary>Accounts and the chat, as a player uses them.</summary>
public static class AccountActions
{
    /// <summary>From the start screen, and back to it.</summary>
    public static void CreateAccount(this GameDriver game, string name, string password, string email = "")
    {
        game.SendAccountForm(name, password, email);
        game.WaitForRestart();
    }

    /// <summary>From the start screen, fills in the registration form and sends it.</summary>
    public static void SendAccountForm(this GameDriver game, string name, string password, string email = "")
    {
        game.Click("LoginButtonKEP");
        game.Click("LoginPanelKEP/NewAccount");
        game.Fill("RegisterPanelKEP/UserName", name);
        game.Fill("RegisterPanelKEP/Email", email);
        game.Fill("RegisterPanelKEP/Password", password);
        game.Fill("RegisterPanelKEP/ConfirmPass", password);
        game.Click("RegisterPanelKEP/OkBtn");
    }

    /// <summary>Fills in the open login panel.</summary>
    public static void LogIn(this GameDriver game, string name, string password)
    {
        game.Fill("LoginPanelKEP/LUserName", name);
        game.Fill("LoginPanelKEP/LPassword", password);
        game.Click("LoginPanelKEP/OkBtn");
    }

    public static void SignInToGames(this GameDriver game, string name)
    {
        game.Click("GoogleButton");
        game.Fill("SignInSheet/Name", name);
        game.Click("SignInSheet/OkBtn");
    }

    /// <summary>Waits for the next login and its start screen.</summary>
    public static void WaitForRestart(this GameDriver game)
    {
        var session = game.Get(GlobalVariable.GetServerSID);
        game.WaitUntil(() => GlobalVariable.GetServerSID() is not "" and var now && now != session);
        game.WaitForStartScreen();
    }

    // The hub runs in real time, unlike the game's requests.
    public static void OpenChat(this GameDriver game)
    {
        game.WaitUntil(() => game.IsShown("ButtonShowChat"), 30, realTime: true);
        game.Click("ButtonShowChat");
        game.WaitFor("Chat/InputField");
    }

    public static void Say(this GameDriver game, string text) => game.Fill("Chat/InputField", text);

    public static void WaitForChatLine(this GameDriver game, string text) =>
        game.WaitUntil(() => game.ShowsText(ArabicFixer.Fix(text)), 30, realTime: true);
}
