namespace Velmora.Game;

/// <summary>The columns between which a unit can move without changing floors.</summary>
internal readonly record struct FloorSpan(int Left, int Right)
{
    public static FloorSpan Around(FacilityBlockPos sCell, bool bWallCheck, bool bSkyMode)
    {
        MapManager.GetBlockEdgePos(sCell, bWallCheck, bSkyMode, out var iLeft, out var iRight);

        // The sky is reported one column wider than the map, and a flyer that aimed there would never come back.
        return new(Math.Clamp(iLeft, 0, MapManager.LastColumn), Math.Clamp(iRight, 0, MapManager.LastColumn));
    }

    public bool Contains(int x) => x >= Left && x <= Right;

    public int Clamp(int x) => Math.Clamp(x, Left, Right);
}
