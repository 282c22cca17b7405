namespace TovrinV5.Data;

/// <summary>One slime waiting on the map.</summary>
public sealed class SlimeRetentionInfo
{
    public int iRank;

    /// <summary>The coefficient of its reward.</summary>
    public float fConf;
}
