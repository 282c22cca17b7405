namespace Velmora.Game;

/// <summary>Someone as an outside service knows them.</summary>
public sealed record SignInUser(string ID, string Name);

/// <summary>An outside service that players sign in to. It answers on the main thread.</summary>
public interface ISignInService
{
    /// <summary>Null while nobody is signed in.</summary>
    SignInUser? User { get; }

    /// <summary>Takes up the sign-in of an earlier run, if there is one, without showing anything.</summary>
    void Resume();

    /// <summary>Answers null when the player cancels.</summary>
    void SignIn(Action<SignInUser?> pDone);

    void SignOut();
}

/// <summary>A social network: a sign-in, and a graph to ask about friends.</summary>
public interface ISocialNetwork : ISignInService
{
    void Initialize(IReadOnlyList<string> strPermissions, Action pDone, Action<bool> pShownChanged);

    /// <summary>Answers with the reply's JSON or with an error.</summary>
    void Query(string strQuery, Action<string?, string?> pDone);
}
