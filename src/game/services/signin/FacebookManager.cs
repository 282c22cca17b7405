/*
 * Passes sign-in and friend requests to a replaceable network and keeps the answers in static
 * fields for polling. Initialize must have called back before Login, Logout or a friend request
 * does anything. A caller then starts a request, polls its finish flag, and reads the result once
 * that is true.
 */
namespace Velmora.Game;

/// <summary>The bridge to the social network. Its callbacks only set flags, which the menus poll.</summary>
public static class FacebookManager
{
    private const string FriendQuery = "/me?fields=id,first_name,friends.limit(100).fields(first_name,id)";

    private static bool m_bInitialize;
    public static bool m_bFinishLogin;
    /// <summary>
    /// Starts true, so a poll before any request does not wait.
    /// </summary>
    public static bool m_bFinishDownloadFriendData = true;
    private static List<FriendsData>? m_Friends;
    public static string? UserId;

    public static ISocialNetwork Network { get; set; } = new LocalSocialNetwork();

    public static void Initialize()
    {
        Log.Debug("FacebookManager Initialize");
        try
        {
            Network.Initialize(["public_profile", "email", "user_friends"], CB_Initialize,
                bShown => Log.Debug($"FacebookManager CB_HideKelpo : {bShown}"));
        }
        catch (Exception pError)
        {
            // The game plays on without the network.
            Log.Debug(pError.Message);
        }
    }

    public static void Login()
    {
        if (!m_bInitialize)
            return;

        // Someone already signed in counts as finished at once, and no sign-in is started.
        m_bFinishLogin = IsLogin();
        if (!m_bFinishLogin)
            Network.SignIn(CB_Login);
    }

    public static void Logout()
    {
        if (m_bInitialize)
            Network.SignOut();
    }

    public static bool IsLogin() => Network.User != null;
    public static bool IsFinishLogin() => m_bFinishLogin;
    public static string? GetMyUserId() => UserId;

    public static void InitDownloadFriendData() => (m_bFinishDownloadFriendData, m_Friends) = (false, null);

    public static void RequestDownloadFriendData()
    {
        if (!m_bInitialize)
            return;

        // Cleared before the query, so that an answer arriving within the call is not wiped out.
        InitDownloadFriendData();
        Network.Query(FriendQuery, CB_RequestDownloadFriendData);
    }

    public static bool IsFinishDownloadFriendData() => m_bFinishDownloadFriendData;
    /// <summary>
    /// Tells success from failure once the download has finished, since an error also finishes it
    /// but leaves the list null.
    /// </summary>
    public static bool ExistsFriendData() => m_Friends != null;
    public static string[]? GetFriendUserIds() => m_Friends?.Select(pFriend => pFriend.id).ToArray();
    public static string[]? GetFriendNames() => m_Friends?.Select(pFriend => pFriend.first_name).ToArray();

    private static void CB_Initialize()
    {
        m_bInitialize = true;

        // A sign-in from an earlier run brings no sign-in result to take the id from.
        UserId = Network.User?.ID ?? UserId;
        Log.Debug($"FacebookManager signed in : {IsLogin()}");
    }

    /// <summary>
    /// A null user still ends the wait and keeps the earlier id; IsLogin tells whether it worked.
    /// </summary>
    private static void CB_Login(SignInUser? pUser)
    {
        (m_bFinishLogin, UserId) = (true, pUser?.ID ?? UserId);
        Log.Debug(IsLogin() ? "FacebookManager CB_Login Success" : "FacebookManager CB_Login Cancel");
    }

    private static void CB_RequestDownloadFriendData(string? strReply, string? strError)
    {
        // Set before the error check, so a failed query does not leave the menus waiting.
        m_bFinishDownloadFriendData = true;
        if (strError != null)
            Log.Debug("FacebookManager CB_RequestDownloadFriendData error : " + strError);
        else
            m_Friends = Json.TryRead<Example>(strReply)?.friends?.data;
    }
}
