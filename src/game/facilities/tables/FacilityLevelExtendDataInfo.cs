namespace Velmora.Game;

/// <summary>Reads a line of the table that adds the needed fortress level and three parameters to a kind's level rows.</summary>
public static class FacilityLevelExtendDataInfo
{
    public static void Apply(string[] pColumns, Func<string, FacilityLevelInfo?> findLevels)
    {
        var line = new TableLine(pColumns);
        if (findLevels(line.Text()) is not { } pLevels)
            return;

        var iTopLevel = line.Int();
        for (var iLevel = 0; iLevel <= iTopLevel; iLevel++)
            pLevels.GetItem(iLevel).ExtendDataInitialize(line.Int(), line.Int(), line.Int(), line.Int());
    }
}
