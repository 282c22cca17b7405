namespace Velmora.Game;

// TODO: the games-services sign-in.
public static partial class GamesServices
{
    public static void SignOut() { }
}
