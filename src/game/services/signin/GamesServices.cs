namespace Velmora.Game;

/// <summary>The platform's games-services sign-in, whose id can be linked to a fortress.</summary>
public static class GamesServices
{
    public static ISignInService Service { get; set; } = new LocalSignIn("Games Services", "games-services.json");

    public static SignInUser? User => Service.User;

    public static bool IsAuthenticated => User != null;

    public static void AuthenticateSilently() => Service.Resume();

    /// <summary>Answers null when the sign-in fails or is cancelled.</summary>
    public static void Authenticate(Action<SignInUser?> pDone)
    {
        if (IsAuthenticated)
            pDone(User);
        else
            Service.SignIn(pDone);
    }

    public static void SignOut() => Service.SignOut();
}
