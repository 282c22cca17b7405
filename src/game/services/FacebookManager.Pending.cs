namespace Velmora.Game;

// TODO: the social-network sign-in.
public static partial class FacebookManager
{
    public static bool m_bFinishLogin = true;
    public static string? UserId;
    public static void Initialize() { }
    public static void Login() { }
    public static void Logout() { }
    public static bool IsLogin() => false;
}
