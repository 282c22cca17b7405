namespace TovrinV5.Data;

/// <summary>The request that stores the player's social-network id.</summary>
public sealed class _facebookids_send_info
{
    public string? facebookids;
}

/// <summary>The social network's friend list.</summary>
public sealed class Friends
{
    public List<FriendsData> data = [];
    public Paging? paging;
    public Summary? summary;
}

/// <summary>A friend on the social network.</summary>
public sealed class FriendsData
{
    public string first_name = "";
    public string id = "";
}

/// <summary>Where a page of the friend list lies.</summary>
public sealed class Paging
{
    public Cursors? cursors;
}

/// <summary>The two ends of a page.</summary>
public sealed class Cursors
{
    public string before = "";
    public string after = "";
}

/// <summary>The length of the whole friend list.</summary>
public sealed class Summary
{
    public int total_count;
}

/// <summary>The social network's reply about the signed-in user.</summary>
public sealed class Example
{
    public string id = "";
    public string first_name = "";
    public Friends? friends;
}
