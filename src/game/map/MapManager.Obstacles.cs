/*
 * Places the two cliffs on the bottom row and tracks how far the forest on either side has been
 * cleared. Forest columns are listed from the middle outwards, so the first one that still holds
 * an obstacle is the innermost and gives both the width step and the cell. That innermost obstacle
 * is drawn thinned, with its side's background shown. When an obstacle is removed, the overload
 * that takes it hands the thinned look to the next one outwards, or hides the background after the
 * outermost step. Ground blocks change surface along with the obstacles above them.
 */
namespace Velmora.Game;

// The cliffs at both ends of the bottom row, and the forest between that the player clears to widen the fortress.
public static partial class MapManager
{
    private const int RemovalObstacleWidth = 2;
    private const int RightCliffColumn = 36;
    private const int MiddleColumn = 20;
    private const int OutermostStep = 4;
    private const string SkinName = "chr_skin";

    // From the middle outwards. The right side has no obstacle for step 0.
    private static readonly int[] s_iLeftObstacleColumns = [12, 10, 8, 6, 4];
    private static readonly int[] s_iRightObstacleColumns = [28, 30, 32, 34];

    public static void CreateObstacle(SceneMode eMode)
    {
        foreach (var (eType, x) in new[] { (FacilityType.Obstacle01, 0), (FacilityType.Obstacle02, RightCliffColumn) })
        {
            // A cliff that already exists is left as it is, so a repeated call adds no second one.
            if (GetFacilityData(eType) != null || CreateFacilityFromBlockPos(x, 0, eType, 0) is not { } pCliff)
                continue;
            pCliff.InitFacility();
            pCliff.SetCharacterMode(eMode == SceneMode.Battle ? CharacterMode.Enemy : CharacterMode.Player);
        }
    }

    /// <summary>The width step of a side's innermost obstacle, or -1 when the side is clear.</summary>
    public static int GetRemovalObstacleLevel(FacilityType eType)
    {
        var iColumns = _GetObstacleColumns(eType);
        var iIndex = Array.FindIndex(iColumns, x => IsFacilityObstacleType(x, 0));
        // Counts back from the outermost step, because the two sides differ in length. On the
        // left, index 0 of 5 gives 4 - 4 = 0; on the right, index 0 of 4 gives 4 - 3 = 1. The last
        // index gives 4 on both.
        return iIndex < 0 ? -1 : OutermostStep - (iColumns.Length - 1 - iIndex);
    }

    public static FacilityBlockPos GetRemovalObstacleMostEnd(FacilityType eType) =>
        _GetObstacleColumns(eType).Where(x => IsFacilityObstacleType(x, 0))
            .Select(x => new FacilityBlockPos(x, 0))
            .FirstOrDefault(FacilityBlockPos.Unplaced);

    /// <summary>Whether an obstacle is the innermost of its side.</summary>
    public static bool IsRemovalObstacleEnd(FacilityBaseClass pObstacle, bool bDelete)
    {
        var (x, y) = (pObstacle.m_sBlockPos.x, pObstacle.m_sBlockPos.y);
        // Obstacles left of the middle look past their own two cells to the right, the others look
        // left: column 10 tests 12 and 13, column 30 tests 29 and 28. With bDelete a clear second
        // cell is enough, even if the nearer one still reads as an obstacle.
        var (iNear, iFar) = x <= MiddleColumn ? (x + 2, x + 3) : (x - 1, x - 2);
        return !IsRemovalObstacleType(GetBlockPosToFacilityType(iNear, y))
            || (bDelete && !IsRemovalObstacleType(GetBlockPosToFacilityType(iFar, y)));
    }

    /// <summary>Thins an obstacle out to the edge of the forest.</summary>
    public static void CreateRemovalObstacleEnd(FacilityBaseClass pObstacle)
    {
        var pSkin = pObstacle.Node.Child(SkinName);
        pSkin.Get<Sprite>().Picture = Assets.Picture("design/bg/facilities/bdg_syougaibutu_01_1");
        // The loop ends at the first missing number, so the tree names must run from tree00
        // without a gap.
        for (var i = 0; pSkin.Find($"tree{i:00}") is { } pTree; i++)
            pTree.Active = false;
    }

    public static void RemovalObstacleBg(bool bShow, FacilityBlockPos sPos) =>
        Scene.Find($"bg/{(sPos.x <= MiddleColumn ? "SideL" : "SideR")}/bdg_RemovalObstacle_01")?.Active = bShow;

    public static void ReCreateRemovalObstacle()
    {
        foreach (var pObstacle in _GetRemovalObstacles().Where(pObstacle => IsRemovalObstacleEnd(pObstacle, false)))
        {
            CreateRemovalObstacleEnd(pObstacle);
            RemovalObstacleBg(true, pObstacle.m_sBlockPos);
        }
    }

    public static void ReCreateRemovalObstacle(FacilityBaseClass pRemoved)
    {
        // Nothing stands further out than the last step, so there is no obstacle to thin and the
        // side's background goes instead.
        if (pRemoved.m_iLevel >= OutermostStep)
        {
            RemovalObstacleBg(false, pRemoved.m_sBlockPos);
            return;
        }

        // The direction keeps the search on the side of the removed obstacle.
        var pNewEnd = _GetRemovalObstacles()
            .FirstOrDefault(pObstacle =>
                pObstacle.m_eDirection == pRemoved.m_eDirection && IsRemovalObstacleEnd(pObstacle, true));
        if (pNewEnd != null)
            CreateRemovalObstacleEnd(pNewEnd);
    }

    public static bool IsBlockOnRemovalObstacle(FacilityBaseClass pBlock) =>
        pBlock.IsBlockObject()
        && Enumerable.Range(pBlock.m_sBlockPos.x, pBlock.m_iBlockSize).Any(x => IsFacilityObstacleType(x, pBlock.m_sBlockPos.y));

    /// <summary>Gives the ground under obstacles its wild look.</summary>
    public static void BlockOnRemovalObstacle()
    {
        foreach (var pBlock in _InRow(m_pBlockClassList, 0).Where(IsBlockOnRemovalObstacle))
            _SetGroundSurface(pBlock, "ground0x_01");
    }

    public static void BlockOnRemovalObstacle(FacilityBaseClass pRemoved) =>
        _SetGroundSurface(GetBlockData(pRemoved.m_sBlockPos.x, 0), "ground01_01");

    /// <summary>
    /// The letters are crossed with the sides: the R type stands in the left columns, 4 to 12, and
    /// the L type in the right ones, 28 to 34. Other types get an empty list, which the callers
    /// read as a clear side.
    /// </summary>
    private static int[] _GetObstacleColumns(FacilityType eType) => eType switch
    {
        FacilityType.RemovalObstacle_R => s_iLeftObstacleColumns,
        FacilityType.RemovalObstacle_L => s_iRightObstacleColumns,
        _ => [],
    };

    private static IEnumerable<FacilityBaseClass> _GetRemovalObstacles() =>
        m_pFacilityClassList.Where(pFacility => pFacility.IsRemovalObstacleObject());

    /// <summary>
    /// A missing block, skin node or sprite is skipped silently.
    /// </summary>
    private static void _SetGroundSurface(FacilityBaseClass? pBlock, string strSurface) =>
        pBlock?.Node.Find<Sprite>(SkinName)?.Picture = Assets.Picture("design/bg/block/Materials/" + strSurface);
}
