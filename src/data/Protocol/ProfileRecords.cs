namespace TovrinV5.Data;

/// <summary>The figures that every profile shows.</summary>
public abstract class ResultProfile : ResultRecord
{
    public string heropoint = "";
    public string heroid = "";
    public string herorank = "";
    public string atknum = "";
    public string defnum = "";
    public string lendnum = "";
    public string borrownum = "";
}

/// <summary>The reply of "profile_data".</summary>
public sealed class ResultProfileDownload : ResultProfile
{
    public string pid = "";
    public string name = "";
    public string lv = "";
    public int achievementdata;
}

/// <summary>The reply of "profile_other_data".</summary>
public sealed class ResultOtherProfileDownload : ResultProfile
{
    public string mypid = "";
    public string myname = "";
    public string otherpid = "";
    public string othername = "";
    public string otheronlineid = "";
    public string otherlv = "";
    public ServerAchievementData? achievementdata;
    public int friendstatus;
}

/// <summary>An achievement in another player's profile.</summary>
public sealed class ServerAchievementData
{
    public string achievementid = "";
    public string achievementname = "";
    public string achievementdetail = "";
    public string nowvalue = "";
    public string needvalue = "";
    public string achievementstatus = "";
}

/// <summary>The request of "name_change".</summary>
public sealed class _name_change_send_info
{
    /// <summary>Base64 of UTF-8.</summary>
    public string name = "";
}

/// <summary>The request of "profile_other_data".</summary>
public sealed class _profile_other_data_send_info
{
    public string? otherpid;
}

/// <summary>The request of "profile_map".</summary>
public sealed class _profile_map_send_info
{
    public string? otherpid;
}
