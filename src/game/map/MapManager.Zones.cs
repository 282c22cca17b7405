namespace Velmora.Game;

// Zones of control, where an attacker may not drop units, and the overlays that show them and a tower's range.
public static partial class MapManager
{
    private const int InZone = 1;
    private const string ZocRootName = "ZocObject";
    private const float ZocDepth = 19f;

    private static readonly Color s_cHomeZone = new(1f, 1f, 1f, 0.7f);
    private static readonly Color s_cBattleZone = new(0.6f, 0f, 0f);
    private static readonly Color s_cAttackRange = new(1f, 1f, 0f, 0.5125f);

    private static readonly ZocSetup m_pZocSetup = new();
    private static readonly ZocSetup m_pAttackZoneZocSetup = new();
    private static readonly Node?[,] m_pZocObjectList = new Node?[m_iMapZocHeightNum, m_iMapBlockWidthNum];
    private static List<Node> m_pAttackZoneZocObjectList = [];
    private static Node? m_pZocBaseObject;
    private static Color s_cZone = Color.White;

    private static Node ZocRoot
    {
        get
        {
            if (m_pZocBaseObject.IsAlive())
                return m_pZocBaseObject;
            m_pZocBaseObject = new Node(ZocRootName) { Z = ZocDepth, Active = false };
            m_pZocBaseObject.OutliveScene();
            return m_pZocBaseObject;
        }
    }

    /// <summary>The map's own zone table, if it is a stage that replaces the usual rule with one.</summary>
    private static NpcGimmickData? FixedZones =>
        GlobalVariable.m_pNpcMapData is { } pMap && pMap.IsDisableZocLimit() ? pMap.GetGimmickData() : null;

    public static void CreateZocTable()
    {
        s_cZone = m_eSceneMode switch
        {
            SceneMode.MapEditor or SceneMode.MapViewer => s_cHomeZone,
            SceneMode.Battle => s_cBattleZone,
            _ => s_cZone,
        };
        _CreateZocTable();
        _CreateZocObject();
    }

    public static void _CreateZocTable()
    {
        for (var y = 0; y < m_iMapZocHeightNum; y++)
            _CreateZocTable(y);
    }

    /// <summary>A row's zones: under every solid ceiling, and in a band around every facility that can be attacked.</summary>
    public static void _CreateZocTable(int y)
    {
        var pFixed = FixedZones;
        for (var x = 0; x < m_iMapBlockWidthNum; x++)
            m_iZocOutTable[y, x] = (pFixed == null ? _IsSolid(x, y + 1) : pFixed.GetZocTable(x, y) == 0) ? InZone : 0;
        if (pFixed != null)
            return;

        for (var x = 0; x < m_iMapBlockWidthNum; x++)
        {
            if (GetFacilityItemNotCheckWidth(GetBlockPosToFacilityType(x, y), x, y) is not { } pFacility)
                continue;
            var iLast = Math.Min(x + pFacility.m_iBlockSize + pFacility.m_iZocSize, LastColumn);
            for (var iColumn = Math.Max(x - pFacility.m_iZocSize - 1, 0); iColumn <= iLast; iColumn++)
                m_iZocOutTable[y, iColumn] = InZone;
        }
    }

    public static void _CreateZocObject()
    {
        for (var y = 0; y < m_iMapZocHeightNum; y++)
            _CreateZocObject(y);
    }

    /// <summary>Brings a row's tiles up to date. Tiles that stay are kept, as this runs whenever a facility falls.</summary>
    public static void _CreateZocObject(int y)
    {
        m_pZocSetup.SetZocArea(m_iZocOutTable);
        for (var x = 0; x < m_iMapBlockWidthNum; x++)
        {
            ref var pTile = ref m_pZocObjectList[y, x];
            if (m_iZocOutTable[y, x] == 0)
            {
                pTile?.Destroy();
                pTile = null;
                continue;
            }

            if (!pTile.IsAlive())
                pTile = _CreateZocTile(x, y, ZocRoot);
            ZocSetup.SetColor(pTile, s_cZone);
            m_pZocSetup.CreateZOC(x, y, pTile);
        }
    }

    /// <summary>After a facility of a row has died or moved. Every row's tiles follow, its neighbours' included.</summary>
    public static void UpdateZocTable(int y, bool bBefoAfterUpdate = false)
    {
        if (y is < 0 or >= m_iMapZocHeightNum)
            return;
        UpdateFacilityTable(y);
        _CreateZocTable(y);
        _CreateZocObject();
    }

    public static void DispZoc(bool bShow) => ZocRoot.Active = bShow;

    /// <summary>The cell just left of the bottom row's first zone.</summary>
    public static bool GetMostRightZocPos(out FacilityBlockPos sPos)
    {
        var iFirst = Columns.FirstOrDefault(x => m_iZocOutTable[0, x] != 0, -1);
        sPos = new FacilityBlockPos(iFirst < 0 ? 0 : iFirst - 1, 0);
        return iFirst >= 0;
    }

    /// <summary>Shows a facility's range. An earlier range is the caller's to release first.</summary>
    public static void CreateAttackZoneZoc(FacilityBaseClass pFacility)
    {
        var iArea = new int[m_iMapBlockHeightNum, m_iMapBlockWidthNum];
        pFacility.CreateAttackZoneZoc(ref iArea);
        m_pAttackZoneZocSetup.SetZocArea(iArea);
        m_pAttackZoneZocObjectList = [];
        foreach (var (x, y) in Rows.SelectMany(y => Columns.Where(x => iArea[y, x] != 0).Select(x => (x, y))))
        {
            var pTile = _CreateZocTile(x, y, null);
            pTile.SetParent(pFacility.Node, keepWorldPosition: true);
            ZocSetup.SetColor(pTile, s_cAttackRange);
            m_pAttackZoneZocSetup.CreateZOC(x, y, pTile);
            m_pAttackZoneZocObjectList.Add(pTile);
        }
    }

    public static void ReleaseAttackZoneZoc() => _DestroyAll(m_pAttackZoneZocObjectList);

    public static void DispAttackZoc(bool bShow) =>
        _TellFacilityTree(bShow
            ? pFacility => pFacility.PikOnZocDispOnMessage()
            : pFacility => pFacility.PikOnZocDispOffMessage());

    private static Node _CreateZocTile(int x, int y, Node? pParent)
    {
        var pTile = Assets.Create("Zoc/ZocObject", pParent);
        pTile.Name = $"{y}/{x}";
        pTile.Position = GetBlockPoint2WorldZocPos(x, y);
        return pTile;
    }
}
