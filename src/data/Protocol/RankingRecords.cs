namespace TovrinV5.Data;

/// <summary>The request of both rankings: the friends' social-network ids, or one empty text.</summary>
public sealed class FacebookFriendList
{
    public string[] pFacebookids = [];
}

/// <summary>The reply of "ranking_period_data".</summary>
public sealed class ResultRankingPeriodDownload : ResultRecord
{
    public string countdate = "";
    public List<List<RankingData>> rankingdata = [];
    public List<rewardClass> reward = [];
    public List<getrewardClass> getreward = [];
}

/// <summary>The reply of "ranking_total_data".</summary>
public sealed class ResultRankingTotalDownload : ResultRecord
{
    public string remaintaime = "";
    public List<List<RankingData>> rankingdata = [];
}

/// <summary>One row of a ranking.</summary>
public sealed class RankingData
{
    public string ranktype = "";
    public string rank = "";
    public string oldrank = "";
    public string point = "";
    public string atk = "";
    public string def = "";
    public string pid = "";
    public string name = "";
    public string lv = "";
    public string heropoint = "";
    public string unitid = "";
    public string unitrank = "";
    public string facebookid = "";
}

/// <summary>The reward for a range of ranks.</summary>
public sealed class rewardClass
{
    public string rewardid = "";
    public string rewardnum = "";
    public string rankingstart = "";
    public string rankingend = "";
}

/// <summary>A reward that the player has won.</summary>
public sealed class getrewardClass
{
    public string rankingid = "";
    public string rewardflg = "";
    public string rewarddid = "";
    public string rewardnum = "";
}
