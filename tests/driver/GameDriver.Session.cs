using TovrinV5.Data;
using Velmora.Game;
using Velmora.Server;

namespace Velmora.Driver;

// Shortcuts past the first run, for journeys that are about something else.
public sealed partial class GameDriver
{
    private const string StartPrompt = "TitleSplash/TouchStart";

    /// <summary>The user id of the player whose game this is.</summary>
    public string Uid => Get(GlobalVariable.GetPlayerGUID);

    /// <summary>The player's public id.</summary>
    public int Pid => ReadPlayer(player => player.Pid);

    /// <summary>Registers a new player and takes the game to the start screen.</summary>
    /// <param name="name">Players on one server need different names.</param>
    /// <param name="server">Another player's server, or one with options of its own.</param>
    /// <param name="arrange">Changes the player on the server, before the first login. The tutorial is behind them.</param>
    public static GameDriver StartAtTitle(string name = "Mara", TestServer? server = null, Action<Player>? arrange = null) =>
        StartRegistered(name, server, arrange).Then(game => game.WaitForStartScreen());

    /// <summary>As <see cref="StartAtTitle"/>, and on into the home scene.</summary>
    public static GameDriver StartAtHome(string name = "Mara", TestServer? server = null, Action<Player>? arrange = null) =>
        StartAtTitle(name, server, arrange).Then(game => game.EnterHome());

    /// <summary>As <see cref="StartAtTitle"/>, but stops before the title's first step, while nothing is logged in.</summary>
    public static GameDriver StartRegistered(string name = "Mara", TestServer? server = null, Action<Player>? arrange = null) =>
        Start(scene: null, server).Then(game =>
        {
            game.SignIn(game.Register(name));
            game.EditPlayer(player => player.Record.FinishTutorials());
            if (arrange is not null)
                game.EditPlayer(arrange);
            game.OpenTitle();
        });

    public void WaitForStartScreen() => WaitFor(StartPrompt);

    /// <summary>Touches the start screen and waits until the gates have opened on the home scene.</summary>
    /// <param name="keepNotice">Leaves the notice window open, if it greets the player.</param>
    public void EnterHome(bool keepNotice = false)
    {
        WaitForStartScreen();
        ClickAt(Screen.Center);
        WaitForScene(Game.SceneName.MapEditor);
        WaitFor("Transition/TransitionOut2");
        WaitUntilGone("Transition/TransitionOut2");
        Step(5);
        if (!keepNotice && IsShown("InfoWebViewMenu/Bar/CloseBtn"))
        {
            Click("InfoWebViewMenu/Bar/CloseBtn");
            WaitUntilGone("InfoWebViewMenu/Bar/CloseBtn");
        }
        if (!keepNotice)
            this.DismissRankingAnnouncement();
    }

    /// <summary>Quits, starts again on the same profile and goes to the start screen.</summary>
    public void Relog()
    {
        Restart(scene: null);
        OpenTitle();
        WaitForStartScreen();
    }

    /// <summary>Reads this player on the server. The lambda runs there, not inside the game.</summary>
    public T ReadPlayer<T>(Func<Player, T> read)
    {
        var uid = Uid;
        return Server.Transact(call =>
            read(call.Players.FindByUid(uid) ?? throw new DriverException("The server does not know this player.")));
    }

    /// <summary>Changes this player on the server; the game sees it with its next download.</summary>
    public void EditPlayer(Action<Player> change) => ReadPlayer(player =>
    {
        change(player);
        return true;
    });

    private GameDriver Then(Action<GameDriver> step)
    {
        try
        {
            step(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private string Register(string name)
    {
        Server.StartUnlessStopped();
        var reply = Task.Run(() => new ProtocolClient(Server.Url).RegisterAsync(name)).GetAwaiter().GetResult();
        return reply.code == ResultCode.Success ? reply.uid : throw new DriverException($"\"{name}\" was refused: {reply.code}.");
    }

    private void SignIn(string uid) => Do(() =>
    {
        GlobalVariable.SetPlayerGUID(uid);
        GlobalVariable.SetPlayerUID(uid);
        GlobalVariable.m_pPlayerSystemData.policyFlag = 1;
        FacilityDataManager.SaveSystemData();
    });

    private void OpenTitle()
    {
        Do(() =>
        {
            GlobalVariable.SetNoteScreen(true);
            Scene.Load(Game.SceneName.Title);
        });
        Step();
    }
}
