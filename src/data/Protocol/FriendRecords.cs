namespace TovrinV5.Data;

/// <summary>The counts that every list of friends or requests comes with.</summary>
public abstract class ResultFriendCounts : ResultRecord
{
    public string pid = "";
    public string now = "";
    public string max = "";
    public string request = "";
    public string during = "";
}

/// <summary>The player's friends.</summary>
public sealed class ResultFriendDownload : ResultFriendCounts
{
    public List<FriendInfo> frienddata = [];
}

/// <summary>Pending friend requests.</summary>
public sealed class ResultApplyDownload : ResultFriendCounts
{
    public List<ApplyDataInfo> applydata = [];
}

/// <summary>The outcome of an action on a friend request.</summary>
public sealed class ResultFriendApply : ResultRecord
{
    public string pid = "";
    public string applypid = "";
    public string success = "";
}

/// <summary>The other player of a friend request.</summary>
public class ApplyDataInfo
{
    public string pid = "";
    public string name = "";
    public string lv = "";
    public string heropoint = "";
    public string lastdate = "";
    public string unitid = "";
    public string unitrank = "";
}

/// <summary>A friend, with the heroes lent and borrowed.</summary>
public sealed class FriendInfo : ApplyDataInfo
{
    public string lendnum = "";
    public string borrownum = "";
}

/// <summary>The request of "friend_apply".</summary>
public sealed class _FriendRequest_send_info
{
    public string? applypid;
}

/// <summary>The request of "friend_search".</summary>
public sealed class _friend_search_info
{
    public string? searchpid;
}

/// <summary>The request that cancels, approves or rejects an application.</summary>
public sealed class _applypid_send_info
{
    public string? applypid;
}

/// <summary>The request of "friend_cancel".</summary>
public sealed class _friendpid_send_info
{
    public string? friendpid;
}
