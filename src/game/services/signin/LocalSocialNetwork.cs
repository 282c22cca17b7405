namespace Velmora.Game;

/// <summary>Stands in for the social network. Everyone who has signed in on this profile is a friend of the others.</summary>
public sealed class LocalSocialNetwork() : LocalSignIn("Social Network", "social-network.json"), ISocialNetwork
{
    public void Initialize(IReadOnlyList<string> strPermissions, Action pDone, Action<bool> pShownChanged)
    {
        Resume();
        pDone();
    }

    public void Query(string strQuery, Action<string?, string?> pDone)
    {
        if (User is not { } pMe)
        {
            pDone(null, "Nobody is signed in.");
            return;
        }

        var pFriends = KnownUsers.Where(pUser => pUser != pMe)
            .Select(pUser => new FriendsData { id = pUser.ID, first_name = pUser.Name });
        pDone(Json.Write(new Example { id = pMe.ID, first_name = pMe.Name, friends = new() { data = [.. pFriends] } }), null);
    }
}
