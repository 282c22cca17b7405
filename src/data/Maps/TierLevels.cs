namespace TovrinV5.Data;

/// <summary>How far the owner of a fortress of some tier can have raised each kind.</summary>
/// <param name="extendTable">The rows of "FacilityExtendDataList".</param>
public sealed class TierLevels(string[][] extendTable)
{
    private const int LeadingColumns = 2;
    private const int ColumnsPerLevel = 4;

    public int LevelOf(PlanSign sign, int tier)
    {
        // The fortress's level is the tier itself.
        if (sign.Kind == FacilityType.Fortress)
            return tier - 1;

        var levels = extendTable.First(row => row[0] == sign.TableId).Skip(LeadingColumns).Chunk(ColumnsPerLevel);
        return Math.Max(levels.Count(level => Column.ToInt(level[0]) <= tier) - 1, 0);
    }
}
