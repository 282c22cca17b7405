namespace Velmora.Game;

/// <summary>A stretch of cells in one row; both ends belong to it.</summary>
public readonly record struct HitArea(int iRow, int iFirst, int iLast)
{
    public static HitArea Around(FacilityBlockPos sCell, int iLeft, int iRight) =>
        new(sCell.y, sCell.x - iLeft, sCell.x + iRight);

    public static HitArea WholeRow(int iRow) => new(iRow, int.MinValue, int.MaxValue);

    /// <summary>The cell that an object is in now. A unit's recorded cell lags: it changes only at cell centres.</summary>
    public static FacilityBlockPos CellOf(ModelBase pObject)
    {
        var sCell = new FacilityBlockPos();
        pObject.CulcBlockPos(ref sCell);
        return sCell;
    }

    /// <summary>The cell of the floor below a point. Off the map it is one where nothing stands.</summary>
    public static FacilityBlockPos CellBelow(Vector3 vPos)
    {
        MapManager.GetWorldPos2BlockPoint(vPos, out var sCell);
        return sCell with { y = sCell.y - 1 };
    }

    public bool Contains(FacilityBlockPos sCell) => sCell.y == iRow && sCell.x >= iFirst && sCell.x <= iLast;

    /// <summary>Whether the unit lives and is in the area now.</summary>
    public bool Holds(CharaBaseClass pUnit) => !pUnit.IsDead() && Contains(CellOf(pUnit));
}
