/*
 * Works row by row on runs of cells from _FindRuns, each given as a start and an end just past its
 * last cell. Bridges are created as facilities of the map, whereas caps and stands are plain
 * nodes, kept in one list per row so that they can be destroyed together. CreateSideBlock clears a
 * row's old nodes before it builds, so it can be called again when the ground has changed.
 * CreateStacdBlock works apart from these: it only writes floor into m_iBlockTable and makes no
 * nodes.
 */
namespace Velmora.Game;

// What the map adds by itself around a layout's ground: bridges, end caps and stands.
public static partial class MapManager
{
    private const int GroundWidth = 2;
    private const int WidestStandGap = 4;
    private const float CapOffset = 7.5f;
    private const float LongStandOffset = 10f;

    public static readonly List<Node>[] m_pSideBlockList = [.. Rows.Select(_ => new List<Node>())];
    public static readonly List<Node>[] m_pStandBlockList = [.. Rows.Select(_ => new List<Node>())];

    public static void CreateRainbowBridgeBlock() => _ForEachRow(CreateRainbowBridgeBlock);
    public static void DeleteRainbowBridgeBlock() => _ForEachRow(DeleteRainbowBridgeBlock);
    public static void CreateSideBlock() => _ForEachRow(CreateSideBlock);
    public static void DeleteSideBlock() => _ForEachRow(DeleteSideBlock);

    /// <summary>Bridges each gap between two runs of ground, unless both have stairs of their own.</summary>
    public static void CreateRainbowBridgeBlock(int y)
    {
        var pRuns = _FindRuns(x => _HasGround(x, y));
        // Pairs each run with the next one, so a row with fewer than two runs gets no bridge. Runs
        // 4 to 8 and 12 to 20 leave cells 8 to 11 to fill.
        foreach (var (left, right) in pRuns.Zip(pRuns.Skip(1)))
        {
            if (HasStairs(left) && HasStairs(right))
                continue;
            // The bridge takes the highest level among the right run's blocks and the left run's
            // last block. Appending the left value, 0 if there is none, also keeps Max from
            // failing on an empty sequence.
            var iLevel = Levels(right).Append(Levels(left).LastOrDefault()).Max();
            for (var x = left.iEnd; x < right.iStart; x++)
                CreateFacilityFromBlockPos(x, y, FacilityType.RainbowBridgeBlock, iLevel);
        }

        static IEnumerable<int> Cells((int iStart, int iEnd) run) => Enumerable.Range(run.iStart, run.iEnd - run.iStart);
        bool HasStairs((int, int) run) => Cells(run).Any(x => IsBlockStaircaseType(GetBlockPosToBlockType(x, y)));
        IEnumerable<int> Levels((int, int) run) =>
            Cells(run).Select(x => GetBlockData(x, y)).OfType<FacilityBaseClass>().Select(pBlock => pBlock.m_iLevel);
    }

    public static void DeleteRainbowBridgeBlock(int y)
    {
        foreach (var x in Columns.Where(x => GetBlockPosToBlockType(x, y) == FacilityType.RainbowBridgeBlock))
        {
            var pBridge = GetBlockData(x, y)?.Node;
            DeleteFacility(pBridge, false);
            pBridge?.Destroy();
        }
    }

    /// <summary>Builds a row's end caps, and the stands that close its short gaps under a ceiling.</summary>
    public static void CreateSideBlock(int y)
    {
        if (!IsInsideMap(0, y))
            return;
        DeleteSideBlock(y);
        // Bridge cells end a run here, so ground that meets a bridge still gets its cap.
        foreach (var (iStart, iEnd) in _FindRuns(x => _HasGround(x, y) && !_IsBridge(x, y)))
        {
            _AddCap(GetBlockData(iStart, y), iStart, "_02", -CapOffset);
            // The last block usually starts GroundWidth cells before the end, but a narrower one
            // starts just before it: for a run from 4 to 10, cell 8 is tried first, then 9.
            _AddCap(GetBlockData(iEnd - GroundWidth, y) ?? GetBlockData(iEnd - 1, y), iEnd, "_03", CapOffset);
        }

        // This clearing comes before the check for the bottom row, so that row also loses its old
        // stands, though it never gets new ones.
        _Write(m_iStandBlockTable, 0, y, m_iMapBlockWidthNum, FacilityType.None);
        _DestroyAll(m_pStandBlockList[y]);
        if (y == 0)
            return;
        foreach (var (iStart, iEnd) in _FindRuns(x => (!_HasGround(x, y) || _IsBridge(x, y)) && _IsSolid(x, y + 1)))
        {
            // Four cells are the most that two stands of GroundWidth can fill, one from each side.
            // The second test leaves out a gap that reaches past the last column, where no ground
            // could follow on the right.
            if (iEnd - iStart <= WidestStandGap && iEnd <= LastColumn)
                _AddStands(iStart, iEnd, y);
        }
    }

    public static void DeleteSideBlock(int y)
    {
        if (IsInsideMap(0, y))
            _DestroyAll(m_pSideBlockList[y]);
    }

    /// <summary>For a battle: every empty cell under solid ground becomes floor.</summary>
    public static void CreateStacdBlock()
    {
        // Going upwards, each row looks at the one above before that row gets floor of its own, so
        // new floor does not cause more floor below it. Stopping short of TopRow keeps y + 1 on
        // the map.
        for (var y = 0; y < TopRow; y++)
        {
            foreach (var x in Columns.Where(x => !_HasGround(x, y) && _HasGround(x, y + 1) && !_IsBridge(x, y + 1)))
                m_iBlockTable[y, x] = (int)FacilityType.StandBlock;
        }
    }

    /// <summary>The model number of a stand under ground of the given level.</summary>
    public static int _GetRainbowBlockID(int iLevel) =>
        iLevel switch { < 3 => 1, < 6 => 2, < 8 => 3, < 10 => 4, < 13 => 5, _ => 1 };

    private static bool _IsBridge(int x, int y) => GetBlockPosToBlockType(x, y) == FacilityType.RainbowBridgeBlock;

    private static void _ForEachRow(Action<int> action)
    {
        foreach (var y in Rows)
            action(y);
    }

    private static void _DestroyAll(List<Node> pNodes)
    {
        pNodes.ForEach(pNode => pNode.Destroy());
        pNodes.Clear();
    }

    private static void _AddCap(FacilityBaseClass? pBlock, int x, string strSuffix, float fOffset)
    {
        if (pBlock == null)
            return;
        var pCap = _CopyCacheItem($"Prefab/block/ground{_GetModelNumber(FacilityType.Block, pBlock.m_iLevel):00}{strSuffix}",
            pBlock.Node);
        pCap.Name = $"SideBlock{x:00}";
        // The offset is measured from the block, so the cap needs no map position of its own.
        pCap.Position = new Vector3(fOffset, 0f, 0f);
        m_pSideBlockList[pBlock.m_sBlockPos.y].Add(pCap);
    }

    /// <summary>
    /// The left neighbour is served first and the right one gets what remains, up to GroundWidth. A
    /// gap from 10 to 13 gives cells 10 and 11 to the left and 12 to the right. Without a left
    /// neighbour, the right one takes 11 and 12, and 10 stays open.
    /// </summary>
    private static void _AddStands(int iStart, int iEnd, int y)
    {
        var iFromLeft = 0;
        if (iStart > 0 && SolidBlockAt(iStart - GroundWidth) is { } pLeft)
        {
            iFromLeft = Math.Min(iEnd - iStart, GroundWidth);
            _AddStand(pLeft, iStart, iFromLeft, bToRight: true);
        }

        var iFromRight = Math.Min(iEnd - iStart - iFromLeft, GroundWidth);
        if (iFromRight > 0 && SolidBlockAt(iEnd) is { } pRight)
            _AddStand(pRight, iEnd - iFromRight, iFromRight, bToRight: false);

        FacilityBaseClass? SolidBlockAt(int x) =>
            GetBlockData(x, y) is { m_eFacilityType: not FacilityType.RainbowBridgeBlock } pBlock ? pBlock : null;
    }

    private static void _AddStand(FacilityBaseClass pOwner, int x, int iCells, bool bToRight)
    {
        var y = pOwner.m_sBlockPos.y;
        // The cells are marked before the ceiling is looked up, so they count as a stand even when
        // no model is made.
        _Write(m_iStandBlockTable, x, y, iCells, FacilityType.StandBlock);

        var iBesideOwner = bToRight ? x : x + iCells - 1;
        // A block is found by its first cell and may cover two, so the cell to the left is tried
        // as well.
        if ((GetBlockData(iBesideOwner, y + 1) ?? GetBlockData(iBesideOwner - 1, y + 1)) is not { } pCeiling)
            return;
        var bLong = iCells == GroundWidth;
        var pStand = _CopyCacheItem($"Prefab/block/stand{_GetRainbowBlockID(pCeiling.m_iLevel):00}{(bLong ? "_01" : "_02")}",
            pOwner.Node);
        pStand.Name = $"StandBlock{x:00}";
        // The model is placed on the side of its owner that faces the gap, and turned by half a
        // circle when it extends to the right.
        pStand.Position = new Vector3((bLong ? LongStandOffset : CapOffset) * (bToRight ? 1 : -1), 0f, 1f);
        pStand.Rotation = new Vector3(0f, bToRight ? 180f : 0f, 0f);
        m_pStandBlockList[y].Add(pStand);
    }
}
