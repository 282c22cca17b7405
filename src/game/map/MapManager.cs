/*
 * Turns world positions into cells of a 40 by 11 map and back, and keeps grids of the ground and
 * facilities that fill those cells. GetWorldPos2BlockPoint and GetBlockPoint2WorldPos share the
 * span and floor formulas, so a unit placed on a cell's floor is found in that cell. UpdateTable
 * rebuilds one row of both grids from the object lists, and UpdateFacilityTable takes dead
 * facilities out. Setting an object's cell does not touch the grids, so its rows must be updated
 * afterwards. Cell queries go through _Read, which answers None outside the map.
 */
namespace Velmora.Game;

/// <summary>The one fortress map that the scene shows. This file holds its geometry and its grids.</summary>
public static partial class MapManager
{
    /// <summary>
    /// The map's width is written out below, not derived: 40 columns of 5 units make m_fMapWidth
    /// 200, and half of that puts world x 0 in the middle. Change these numbers together.
    /// </summary>
    public const int m_iMapBlockWidthNum = 40;
    public const int m_iMapBlockHeightNum = 11;
    public const int m_iMapZocHeightNum = 13;
    public const float m_fBlockWidth = 5f;
    public const float m_fBlockHalfWidth = 2.5f;
    public const float m_fBlockHeight = 11.6f;
    public const float m_fBlockHalfHeight = 5.8f;
    public const float m_fBlockOneHeight = 4f;
    public const float m_fBlockOneHalfHeight = 2f;
    public const float m_fZocBlockHeight = 11.5f;
    public const float m_fMapWidth = 200f;
    public const float m_fMapHalfWidth = 100f;

    public const int LastColumn = m_iMapBlockWidthNum - 1;
    public const int TopRow = m_iMapBlockHeightNum - 1;

    private const int LongestFacility = 4;

    // All grids are indexed [row, column].
    public static readonly int[,] m_iBlockTable = new int[m_iMapBlockHeightNum, m_iMapBlockWidthNum];
    public static readonly int[,] m_iFacilityTable = new int[m_iMapBlockHeightNum, m_iMapBlockWidthNum];
    public static readonly int[,] m_iStandBlockTable = new int[m_iMapBlockHeightNum, m_iMapBlockWidthNum];
    /// <summary>
    /// Has two rows more than the other grids; IsInsideMap, and so _Read and _Write, refuse rows 11
    /// and 12.
    /// </summary>
    public static readonly int[,] m_iZocOutTable = new int[m_iMapZocHeightNum, m_iMapBlockWidthNum];

    public static int m_iMapHeightLength;

    private static IEnumerable<int> Columns => Enumerable.Range(0, m_iMapBlockWidthNum);

    private static IEnumerable<int> Rows => Enumerable.Range(0, m_iMapBlockHeightNum);

    public static int GetWorldBlockWidthNum() => m_iMapBlockWidthNum;
    public static int GetWorldBlockHeightNum() => m_iMapBlockHeightNum;
    public static int GetZocHeightNum() => m_iMapZocHeightNum;
    public static float GetBlockWidth() => m_fBlockWidth;
    public static float GetBlockHeight() => m_fBlockHeight;

    /// <summary>The one formula for a row's floor: a unit put at this height must be found in that very row.</summary>
    public static float GetFloorHeight(int y) => m_fBlockHeight * y;

    /// <summary>The world x of the middle of <paramref name="iWidth"/> cells that begin at column <paramref name="x"/>.</summary>
    public static float GetSpanCenter(int x, int iWidth = 1) => m_fBlockWidth * x + m_fBlockHalfWidth * iWidth - m_fMapHalfWidth;

    /// <summary>
    /// The cast turns a negative index into a huge unsigned one, so one comparison rejects both
    /// ends: -1 becomes 4294967295, which is not below 40.
    /// </summary>
    public static bool IsInsideMap(int x, int y) => (uint)x < m_iMapBlockWidthNum && (uint)y < m_iMapBlockHeightNum;

    /// <summary>
    /// Only the row is clamped: row 11, found for a point above the map, lands on the floor of row
    /// 10 at 116. Column 0 gives x -97.5 and column 39 gives 97.5.
    /// </summary>
    public static Vector3 GetBlockPoint2WorldPos(int x, int y) =>
        new(GetSpanCenter(x), GetFloorHeight(Math.Clamp(y, 0, TopRow)), 0f);

    public static Vector3 GetBlockPoint2WorldPos(FacilityBlockPos sPos) => GetBlockPoint2WorldPos(sPos.x, sPos.y);

    public static Vector3 GetBlockPoint2WorldZocPos(int x, int y) =>
        new(GetSpanCenter(x), m_fZocBlockHeight * y + m_fZocBlockHeight / 2f, 0f);

    public static Vector3 GetMousePosToWorldPos(Vector3 vScreenPos) => Camera.Main!.ScreenToWorld(vScreenPos);

    /// <summary>The cell of a position. Anything above a floor counts to the next row, so row 11 is "above the map".</summary>
    public static bool GetWorldPos2BlockPoint(Vector3 vPos, bool displayPos, Vector3 vOffset, out int x, out int y)
    {
        if (displayPos)
            vPos = GetMousePosToWorldPos(vPos);
        (x, y) = (_FindColumn(vPos.X, vOffset.X), _FindRow(vPos.Y, vOffset.Y));
        // Row 11 passes this test, so true does not promise a cell inside the grids. On failure
        // the outputs are 0, 0, itself a real cell, so callers must go by the result.
        if (x >= 0 && y >= 0)
            return true;
        (x, y) = (0, 0);
        return false;
    }

    public static bool GetWorldPos2BlockPoint(Vector3 vPos, bool displayPos, Vector3 vOffset, out FacilityBlockPos sPos)
    {
        var bFound = GetWorldPos2BlockPoint(vPos, displayPos, vOffset, out var x, out var y);
        sPos = bFound ? new FacilityBlockPos(x, y) : FacilityBlockPos.Unplaced;
        return bFound;
    }

    /// <summary>The cell of a world position, without an offset.</summary>
    public static bool GetWorldPos2BlockPoint(Vector3 vPos, out FacilityBlockPos sPos) =>
        GetWorldPos2BlockPoint(vPos, false, Vector3.Zero, out sPos);

    public static int[,] GetBlockTable() => m_iBlockTable;
    public static int[,] GetFacilityTable() => m_iFacilityTable;

    public static FacilityType GetBlockPosToBlockType(int x, int y) => _Read(m_iBlockTable, x, y);
    public static FacilityType GetBlockPosToBlockType(FacilityBlockPos sPos) => GetBlockPosToBlockType(sPos.x, sPos.y);
    public static FacilityType GetBlockPosToFacilityType(int x, int y) => _Read(m_iFacilityTable, x, y);
    public static FacilityType GetBlockPosToFacilityType(FacilityBlockPos sPos) => GetBlockPosToFacilityType(sPos.x, sPos.y);
    public static bool IsBlockPosToStandBlock(int x, int y) => _Read(m_iStandBlockTable, x, y) == FacilityType.StandBlock;

    /// <summary>Whether a unit can walk on the cell.</summary>
    public static bool CheckBlock(FacilityBlockPos sPos) => _IsWalkable(sPos.x, sPos.y);

    public static int GetBlockLineCount(int y) => Columns.Count(x => _HasGround(x, y));

    public static bool CheckToBlock(int y) => Columns.Any(x => GetBlockPosToBlockType(x, y) == FacilityType.Block);

    public static bool CheckToBlockStaircase(int y) =>
        y == 0 || Columns.Any(x => IsBlockStaircaseType(GetBlockPosToBlockType(x, y)));

    public static bool IsFacilityObstacleType(int x, int y) => IsFacilityObstacleType(GetBlockPosToFacilityType(x, y));

    /// <summary>Whether a wall that is still standing covers the cell.</summary>
    public static bool IsFacilityWallType(int x, int y)
    {
        var eType = GetBlockPosToFacilityType(x, y);
        // The grid can still show a wall that has died until its row is updated, so the object
        // itself is asked too.
        return IsFacilityWallType(eType) && GetFacilityItem(eType, x, y) is { } pWall && !pWall.IsDead();
    }

    /// <summary>
    /// The length of the run of one facility type from a cell rightwards; 0 if it is too long to be one facility.
    /// </summary>
    public static int GetFacilityLength(int x, int y)
    {
        // The walk ends after column 39 at the latest, since _Read answers None beyond it. It
        // counts only rightwards: with one type in columns 5 to 7, column 5 gives 3 and column 6
        // gives 2, while a run of five gives 0.
        var eType = GetBlockPosToFacilityType(x, y);
        var iLength = 0;
        while (eType != FacilityType.None && GetBlockPosToFacilityType(x + iLength, y) == eType)
            iLength++;
        return iLength > LongestFacility ? 0 : iLength;
    }

    public static bool IsBlockSectionStaircase(FacilityBlockPos sPos)
    {
        GetBlockEdgePos(sPos, false, false, out var iMin, out var iMax);
        // iMax is the column after the last one looked at here, whereas IsBlockSectionFacility
        // includes its iMax.
        return Enumerable.Range(iMin, iMax - iMin).Any(x => IsStaircaseFacility(GetBlockPosToFacilityType(x, sPos.y)));
    }

    public static bool IsBlockSectionFacility(FacilityBlockPos sPos, int iMin, int iMax) =>
        Columns.Any(x => x >= iMin && x <= iMax && _HasFacility(x, sPos.y));

    public static Node? GetBlockObject(int x, int y) => Scene.Find($"{GroundRootName}/{RowPrefix}{y}/{x:00}");
    public static Node? GetBlockObject(FacilityBlockPos sPos) => GetBlockObject(sPos.x, sPos.y);

    public static int GetCulcHeightLength() => m_iMapHeightLength;
    /// <summary>
    /// Counts the rows that hold ground rather than finding the highest: ground in rows 0, 1 and 3
    /// gives 3. The number is stored, and later changes to the grid do not refresh it.
    /// </summary>
    public static void CulcHeightLength() => m_iMapHeightLength = Rows.Count(y => GetBlockLineCount(y) > 0);

    /// <summary>Writes a row of both grids afresh from the objects that stand in it.</summary>
    public static void UpdateTable(int y)
    {
        // Clearing first removes the cells of objects that have left the row; when one moves
        // between rows, both rows need this call. Dead facilities still in the list are written
        // again, so UpdateFacilityTable must follow to keep them out.
        _Write(m_iFacilityTable, 0, y, m_iMapBlockWidthNum, FacilityType.None);
        _Write(m_iBlockTable, 0, y, m_iMapBlockWidthNum, FacilityType.None);
        foreach (var pObject in m_pFacilityClassList.Concat(m_pBlockClassList).Where(pObject => pObject.m_sBlockPos.y == y))
            _WriteCells(pObject, pObject.m_eFacilityType);
    }

    /// <summary>Takes the row's dead facilities out of the facility grid.</summary>
    public static void UpdateFacilityTable(int y)
    {
        for (var x = 0; x < m_iMapBlockWidthNum; x++)
        {
            foreach (var pFacility in _GetCheckList(ChangeFacilityTypeTable(GetBlockPosToFacilityType(x, y))))
            {
                // A dead facility clears its whole width at once, so its further columns already
                // read None when the loop reaches them.
                if (pFacility.IsAt(x, y) && pFacility.IsDead())
                    _WriteCells(pFacility, FacilityType.None);
            }
        }
    }

    private static int _FindRow(float fHeight, float fOffset)
    {
        // This limit ignores the offset: a height above 116, the top row's floor, is row 11.
        if (fHeight > GetFloorHeight(TopRow))
            return m_iMapBlockHeightNum;
        for (var y = TopRow; y >= 0; y--)
        {
            // A row spans from just above the floor below it up to and including its own floor.
            // Without an offset, 11.6 is row 1, 12 is row 2 and 0 is row 0, while -11.6 or lower
            // finds nothing.
            if (fOffset + GetFloorHeight(y - 1) < fHeight)
                return fHeight <= fOffset + GetFloorHeight(y) ? y : -1;
        }

        return -1;
    }

    private static int _FindColumn(float fX, float fOffset)
    {
        // Dividing can round across a column's edge, so the edges themselves decide between the neighbours.
        var iGuess = (int)Math.Clamp((fX - fOffset + m_fMapHalfWidth) / m_fBlockWidth, 0f, LastColumn);
        for (var x = Math.Max(iGuess - 1, 0); x <= Math.Min(iGuess + 1, LastColumn); x++)
        {
            // The left edge belongs to the column, the right edge to the next: without an offset,
            // x 10 falls in column 22, x 15 in column 23, and x 100 is off the map.
            if (fOffset + GetSpanCenter(x, 0) <= fX && fX < fOffset + GetSpanCenter(x + 1, 0))
                return x;
        }

        return -1;
    }

    private static bool _HasGround(int x, int y) => GetBlockPosToBlockType(x, y) != FacilityType.None;
    private static bool _HasFacility(int x, int y) => GetBlockPosToFacilityType(x, y) != FacilityType.None;
    private static bool _IsSolid(int x, int y) => IsBlockTypeBlockNoBridge(GetBlockPosToBlockType(x, y));
    private static bool _IsWalkable(int x, int y) => _HasGround(x, y) || IsBlockPosToStandBlock(x, y);

    private static FacilityType _Read(int[,] iGrid, int x, int y) =>
        IsInsideMap(x, y) ? (FacilityType)iGrid[y, x] : FacilityType.None;

    private static void _Write(int[,] iGrid, int x, int y, int iWidth, FacilityType eType)
    {
        // Cells beyond the edge are dropped: a width of 3 from column 38 fills 38 and 39.
        for (var iColumn = x; iColumn < x + iWidth; iColumn++)
        {
            if (IsInsideMap(iColumn, y))
                iGrid[y, iColumn] = (int)eType;
        }
    }

    private static int[,] _GridOf(FacilityType eType) => IsBlockType(eType) ? m_iBlockTable : m_iFacilityTable;

    /// <summary>
    /// The object's own type picks the grid, not the value written, since clearing writes None,
    /// which does not tell ground from facility.
    /// </summary>
    private static void _WriteCells(FacilityBaseClass pObject, FacilityType eValue) =>
        _Write(_GridOf(pObject.m_eFacilityType), pObject.m_sBlockPos.x, pObject.m_sBlockPos.y, pObject.m_iBlockSize, eValue);

    /// <summary>The maximal runs of columns that pass a test, each as its first column and the one after its last.</summary>
    private static List<(int iStart, int iEnd)> _FindRuns(Func<int, bool> test)
    {
        var pRuns = new List<(int, int)>();
        for (var x = 0; x < m_iMapBlockWidthNum; x++)
        {
            var iStart = x;
            // Leaves x on the first failing column, which the outer step may then skip. Passes at
            // 2 to 4 and at 39 give (2, 5) and (39, 40).
            while (x < m_iMapBlockWidthNum && test(x))
                x++;
            if (x > iStart)
                pRuns.Add((iStart, x));
        }

        return pRuns;
    }
}
