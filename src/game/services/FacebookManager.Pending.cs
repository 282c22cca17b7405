namespace Velmora.Game;

// TODO: the social-network sign-in.
public static partial class FacebookManager
{
    public static void Initialize() { }
}
