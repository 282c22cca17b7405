namespace TovrinV5.Data;

/// <summary>The request of "matching_search".</summary>
public sealed class _matching_search_send_info
{
    /// <summary>The matching level.</summary>
    public int rank;

    public int cost;

    /// <summary>1 in the second search, after one that found nobody.</summary>
    public int reset;

    /// <summary>The lender of the rented hero, or null.</summary>
    public string? rentalpid;
}

/// <summary>The reply of "matching_search"; without a record when there is nobody to attack.</summary>
public sealed class ResultEnemyDownload : ResultRecord
{
    public string? pid;
    public int rankerflg;
    public PlayerSaveDataServer? fielddata;
    public string platformtype = "0";
}

/// <summary>The request of "matching_cancel".</summary>
public sealed class _matching_cancel_send_info
{
    public string? cancelpid;
}

/// <summary>The request of "battle_start", with the rented hero's cost after and before its discount.</summary>
public sealed class _battle_start_send_info
{
    public string? deffpid;
    public int CostOff;
    public int Cost;
}

/// <summary>The request of "recovery_start".</summary>
public sealed class _recovery_start_send_info
{
    public string? replayseq;
}

/// <summary>The request of "battle_play".</summary>
public sealed class _battle_playh_send_info
{
    public string? replayseq;
}

/// <summary>The request of "matching_cost", with the level of the player's fortress.</summary>
public sealed class _matching_cost_send_info
{
    public int baserank;
}

/// <summary>The reply of "matching_cost": the gold that a search costs at each matching level.</summary>
public sealed class ResultMatchingCost : ResultRecord
{
    public string costeasy = "";
    public string costnormal = "";
    public string costhard = "";
}
