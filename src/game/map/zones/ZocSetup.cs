/*
 * Turns a grid of zone cells into sprite regions for tiles made of two layers, a main piece for
 * the edges and a "Corner" piece for the inner corners. SetZocArea supplies the grid and has to
 * come before CreateZOC, which handles one tile at a time. CreateZOC collects the neighbours as
 * flags, looks up the piece's name by their sum, and SetUV turns the name into a region of the
 * atlas. The grid is kept by reference, so later changes to the array affect the next tiles.
 */
namespace Velmora.Game;

/// <summary>
/// Chooses each zone tile's edge and corner piece from the atlas, by which of its neighbours are in the zone too.
/// </summary>
public sealed class ZocSetup
{
    public const float TEXTURE_SIZE_X = 512f;
    public const float TEXTURE_SIZE_Y = 512f;

    private const int PieceWidth = 50;
    private const int PieceHeight = 116;
    private const int AtlasMargin = 5;
    private const int PieceGap = 8;

    // Corners are numbered from the top left, anticlockwise.
    private static readonly Dictionary<int, string> m_FlagToTexName = new()
    {
        [1] = "___t",
        [2] = "___b",
        [4] = "___l",
        [8] = "___r",
        [5] = "__tl",
        [9] = "__tr",
        [6] = "__bl",
        [10] = "__br",
        [12] = "__lr",
        [3] = "__tb",
        [13] = "_tlr",
        [14] = "_blr",
        [7] = "_tbl",
        [11] = "_tbr",
        [15] = "tblr",
        [256] = "c___1",
        [1024] = "c___2",
        [2048] = "c___3",
        [512] = "c___4",
        [1280] = "c__12",
        [2560] = "c__34",
        [1536] = "c__24",
        [2304] = "c__13",
        [768] = "c__14",
        [3072] = "c__23",
        [1792] = "c_124",
        [2816] = "c_134",
        [3584] = "c_234",
        [3328] = "c_123",
        [3840] = "c1234",
    };

    // The atlas from its top row down.
    private static readonly Dictionary<string, Vector4> m_UvMap = _MapAtlas(
        "c___1 _blr __lr ___r ___l ___b tblr fill",
        "_tlr __tr __br empty c_134 c__34 c__24 c__23",
        "_tbr __tl __bl c1234 c_124 c__14 c__12 c___3",
        "_tbl __tb ___t c_234 c_123 c__13 c___4 c___2");

    /// <summary>
    /// Indexed [y, x]. The empty grid makes every cell count as free until SetZocArea is called.
    /// </summary>
    private int[,] m_ZocArea = new int[0, 0];

    /// <summary>
    /// The sums of these values are the keys of m_FlagToTexName, so changing a value here means
    /// changing the keys there.
    /// </summary>
    [Flags]
    public enum SpaceCheckFlag
    {
        NONE = 0,
        TOP = 1,
        BOTTOM = 2,
        LEFT = 4,
        RIGHT = 8,
        FILL = 16,
        CONER_LT = 256,
        CONER_RT = 512,
        CONER_LB = 1024,
        CONER_RB = 2048,
    }

    public static void SetColor(Node zocObj, Color color) =>
        _GetPiece(zocObj, true).Color = _GetPiece(zocObj, false).Color = color;

    public void SetZocArea(int[,] area) => m_ZocArea = area;

    public void CreateZOC(int xIndex, int yIndex, Node? zocObj)
    {
        // A cell outside the zone returns early and leaves the tile's sprites as they were; it
        // does not hide them.
        var eFill = CalcSpaceCheckFill(xIndex, yIndex);
        if (!zocObj.IsAlive() || eFill == SpaceCheckFlag.NONE)
            return;
        // FILL is removed because the keys hold only sides. A cell with free cells above and to
        // the left has 16 + 1 + 4 = 21, which leaves 5 and so "__tl". With no free side 0 is left,
        // which has no key and falls back to "fill".
        SetUV(zocObj, m_FlagToTexName.GetValueOrDefault((int)(eFill & ~SpaceCheckFlag.FILL), "fill"), true);
        SetUV(zocObj, m_FlagToTexName.GetValueOrDefault((int)CalcSpaceCheckCorner(xIndex, yIndex, eFill), "empty"), false);
    }

    /// <summary>FILL, and each side on which the zone ends.</summary>
    public SpaceCheckFlag CalcSpaceCheckFill(int x, int y)
    {
        return _IsZone(x, y)
            ? SpaceCheckFlag.FILL | Edge(0, 1, SpaceCheckFlag.TOP) | Edge(0, -1, SpaceCheckFlag.BOTTOM)
                | Edge(-1, 0, SpaceCheckFlag.LEFT) | Edge(1, 0, SpaceCheckFlag.RIGHT)
            : SpaceCheckFlag.NONE;

        SpaceCheckFlag Edge(int dx, int dy, SpaceCheckFlag eSide) => _IsZone(x + dx, y + dy) ? SpaceCheckFlag.NONE : eSide;
    }

    /// <summary>The inner corners: where both sides go on but the cell between them is free.</summary>
    public SpaceCheckFlag CalcSpaceCheckCorner(int x, int y, SpaceCheckFlag spCheckFill)
    {
        return _IsZone(x, y)
            ? Corner(-1, 1, SpaceCheckFlag.CONER_LT) | Corner(1, 1, SpaceCheckFlag.CONER_RT)
                | Corner(-1, -1, SpaceCheckFlag.CONER_LB) | Corner(1, -1, SpaceCheckFlag.CONER_RB)
            : SpaceCheckFlag.NONE;

        // The fill flags must be those of the same cell: a corner counts only if neither adjoining
        // side is an edge, as the edge piece is used there instead. For the top left that means
        // neither LEFT nor TOP is set and the cell at (x - 1, y + 1) is free.
        SpaceCheckFlag Corner(int dx, int dy, SpaceCheckFlag eCorner)
        {
            var eSides =
                (dx < 0 ? SpaceCheckFlag.LEFT : SpaceCheckFlag.RIGHT) | (dy < 0 ? SpaceCheckFlag.BOTTOM : SpaceCheckFlag.TOP);
            return (spCheckFill & eSides) == 0 && !_IsZone(x + dx, y + dy) ? eCorner : SpaceCheckFlag.NONE;
        }
    }

    public void SetUV(Node zocObj, string texName, bool isMainTex)
    {
        var pPiece = _GetPiece(zocObj, isMainTex);
        // "empty" has a place in the atlas but is switched off here, and so is a name the atlas
        // lacks.
        pPiece.Enabled = m_UvMap.TryGetValue(texName, out var vRegion) && texName != "empty";
        pPiece.Region = vRegion;
    }

    private static Sprite _GetPiece(Node zocObj, bool bMain) => bMain ? zocObj.Get<Sprite>() : zocObj.Get<Sprite>("Corner");

    /// <summary>
    /// Gives x, y, width and height as fractions of the texture, with y measured from the bottom,
    /// hence the subtraction from 1. "fill", in row 0 and column 7, starts at x = (5 + 7 * 58) /
    /// 512 and y = 1 - 121 / 512. A name used twice would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, Vector4> _MapAtlas(params string[] strRows) =>
        strRows.SelectMany((strRow, iRow) => strRow.Split(' ').Select((strName, iColumn) => (strName, new Vector4(
            (AtlasMargin + iColumn * (PieceWidth + PieceGap)) / TEXTURE_SIZE_X,
            1f - (AtlasMargin + iRow * (PieceHeight + PieceGap) + PieceHeight) / TEXTURE_SIZE_Y,
            PieceWidth / TEXTURE_SIZE_X,
            PieceHeight / TEXTURE_SIZE_Y)))).ToDictionary();

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so one comparison covers both ends.
    /// Cells outside the grid count as free, which gives a zone at the border its edge.
    /// </summary>
    private bool _IsZone(int x, int y) =>
        (uint)y < m_ZocArea.GetLength(0) && (uint)x < m_ZocArea.GetLength(1) && m_ZocArea[y, x] != 0;
}
