namespace Velmora.Game;

/// <summary>Neighbouring cells of one row. The areas of spells and skills are made of these.</summary>
public readonly record struct CellRun(int Row, int FirstColumn, int LastColumn)
{
    /// <summary>The cell and <paramref name="iReach"/> more on either side of it.</summary>
    public static CellRun Around(FacilityBlockPos sCell, int iReach) => new(sCell.y, sCell.x - iReach, sCell.x + iReach);

    public static bool AnyContains(ReadOnlySpan<CellRun> pArea, FacilityBlockPos sCell)
    {
        foreach (var sRun in pArea)
        {
            if (sRun.Contains(sCell))
                return true;
        }

        return false;
    }

    /// <summary>A run below the bottom row holds nothing.</summary>
    public bool Contains(FacilityBlockPos sCell) => Row >= 0 && sCell.y == Row && sCell.x >= FirstColumn && sCell.x <= LastColumn;
}
