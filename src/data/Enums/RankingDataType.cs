namespace TovrinV5.Data;

/// <summary>The reply that a ranking list comes from: the period's or the total one.</summary>
public enum RankingDataType
{
    DATA_PER = 0,
    DATA_ALL = 1,
    MAX = 2,
}
