namespace TovrinV5.Data;

/// <summary>The tabs of the friends window.</summary>
public enum FriendRankingMenuType
{
    None = 0,
    Friend = 1,
    Ranking = 2,
    End = 3,
}
