/*
 * Answers as a player who is signed out with nothing pending: both finish flags start true,
 * IsLogin is false and the friend list is null.
 */
namespace Velmora.Game;

// TODO: the social-network sign-in.
public static partial class FacebookManager
{
    public static bool m_bFinishLogin = true;
    public static string? UserId;
    public static void Initialize() { }
    public static bool m_bFinishDownloadFriendData = true;
    public static void InitDownloadFriendData() { }
    public static void RequestDownloadFriendData() { }
    public static string[]? GetFriendUserIds() => null;
    public static void Login() { }
    public static void Logout() { }
    public static bool IsLogin() => false;
}
