namespace Velmora.Game;

// Emptying the map for a scene, and putting objects on it and taking them off.
public static partial class MapManager
{
    public const string GroundRootName = "GroundObject";
    public const string FacilityRootName = "FacilityObject";
    public const string RowPrefix = "Space";
    public const string NewObjectName = "newObject";
    public const string StaircaseName = "Staircase";

    /// <summary>As a width, asks for the one in the type's table row.</summary>
    public const int TableWidth = -1;

    private const float GroundDepth = 20f;
    private const float FacilityDepth = 10f;

    /// <summary>How far a block stands behind the pieces of its row.</summary>
    public const float BlockBehindPieces = GroundDepth - FacilityDepth;
    private const float NewObjectDepth = -2f;

    /// <summary>The depth of the pieces of a row, each row behind the one below it; their plates stand in front of them.</summary>
    public static float GetFacilityDepth(int iRow) => FacilityDepth + iRow;

    public static bool m_bInitialize;
    public static SceneMode m_eSceneMode;

    private static DateTime? s_tBattleStartTime;

    public static bool IsInitialize() => m_bInitialize;
    public static SceneMode GetSceneMode() => m_eSceneMode;

    /// <summary>
    /// The moment at which construction, buffs and monuments are judged: now, but in a battle its start, so that a replay
    /// on a later day finds the same fortress.
    /// </summary>
    public static DateTime GetRuleTime() => s_tBattleStartTime ?? GlobalVariable.GetNowTime();

    /// <summary>Holds <see cref="GetRuleTime"/> until the map is released or initialised again.</summary>
    public static void SetBattleStartTime(DateTime tTime) => s_tBattleStartTime = tTime;

    public static void InitializeMapData(SceneMode eMode)
    {
        m_bInitialize = true;
        m_eSceneMode = eMode;
        Array.Clear(m_iBlockTable);
        Array.Clear(m_iFacilityTable);
        ReleaseFacilityData();
        _ResetBreakEvent();
        m_iMapHeightLength = 0;
    }

    public static void ReleaseFacilityData()
    {
        m_pBlockClassList.Clear();
        m_pFacilityClassList.Clear();
        m_pTrapClassList.Clear();
        s_tBattleStartTime = null;
    }

    /// <summary>Destroys every placed object, for a battle that switches to another map.</summary>
    public static void ReleaseMapData()
    {
        Scene.Find(FacilityRootName)?.Destroy();
        Scene.Find(GroundRootName)?.Destroy();
        _GetRoot(bGround: false);
        _GetRoot(bGround: true);
    }

    /// <summary>
    /// Creates an object on the grid, without filing it in a list. Unforced, it refuses where it may not stand.
    /// </summary>
    public static Node? CreateFacilityFromTablePos(int x, int y, int iWidth, FacilityType eType, int iLevel, bool bFource = false)
    {
        if (eType == FacilityType.None)
            return null;
        if (iWidth == TableWidth)
            iWidth = _GetTableWidth(eType);
        if (!bFource && !_CanPlace(eType, x, y, iWidth))
            return null;
        if (_CreateFacility(GetSpanCenter(x, iWidth), GetFloorHeight(y), eType, iLevel, $"{x:00}") is not { } pObject)
            return null;

        var pRoot = _GetRoot(IsBlockType(eType));
        pObject.SetParent(pRoot.Find(RowPrefix + y) ?? new Node(RowPrefix + y, pRoot) { Z = y });
        if (!IsFacilityTrapType(eType) && eType != FacilityType.Gimmick)
            _Write(_GridOf(eType), x, y, iWidth, eType);

        var pFacility = pObject.Get<FacilityBaseClass>();
        pFacility.SetBlockPos(x, y);
        pFacility.OnPlaced();
        if (m_eSceneMode == SceneMode.Battle)
            _PrepareForBattle(pFacility);
        return pObject;
    }

    /// <summary>The layout loader's entry: creates by force, prepares the object for the scene and files it.</summary>
    public static FacilityBaseClass? CreateFacilityFromBlockPos(int x, int y, FacilityType eType, int iLevel)
    {
        if (CreateFacilityFromTablePos(x, y, TableWidth, eType, iLevel, true)?.Get<FacilityBaseClass>() is not { } pFacility)
            return null;
        if (m_eSceneMode == SceneMode.Battle)
        {
            pFacility.StartFacility();
            _PrepareForBattle(pFacility);
        }
        else
        {
            if (m_eSceneMode == SceneMode.MapEditor)
                pFacility.InitEditMode();
            else
                pFacility.InitViewerMode();
            pFacility.SetGroupMask(GroupMask.Player);
        }

        _ListOf(eType).Add(pFacility);
        return pFacility;
    }

    /// <summary>Makes a free-standing object from the model cache; null for a type without a model.</summary>
    public static Node? _CreateFacility(
        float x, float y, FacilityType eType, int iLevel, string strName, bool bVitaMonument = false)
    {
        if ((GetCacheFacility(eType, iLevel) ?? LoadCacheFacility(eType, iLevel))?.Clone(active: true) is not { } pObject)
            return null;
        pObject.Name = strName;
        var pFacility = pObject.Get<FacilityBaseClass>();
        pFacility.Initialize(eType, iLevel);
        pFacility.SetDefaultShader();
        pFacility.SetPosition(new Vector3(x, y, 0f));
        pFacility.SetDirection(_GetDirection(eType));
        if (IsBlockType(eType))
            pFacility.m_eFacilityBlockType = eType;
        return pObject;
    }

    /// <summary>The object that an editor is placing. Unless forced, there is only one at a time.</summary>
    public static Node? CreateFacility(float x, float y, FacilityType eType, int iLevel, bool bForce, bool bVitaMonument = false)
    {
        if (eType == FacilityType.None || (!bForce && Scene.Find(NewObjectName) != null))
            return null;
        var pObject = _CreateFacility(x, y, eType, iLevel, bForce ? NewObjectName + "0" : NewObjectName, bVitaMonument);
        pObject?.Z = NewObjectDepth;
        return pObject;
    }

    /// <summary>Places and files a fresh object like the one that an editor has positioned, which is left as it is.</summary>
    public static FacilityBaseClass? CreateFacility(Node newObject, bool bFource)
    {
        var pSource = newObject.Get<FacilityBaseClass>();
        var pFacility = pSource.IsBlockObject() ? _PlaceBlockLike(pSource, bFource) : _PlaceFacilityLike(pSource, bFource);
        if (pFacility == null)
            return null;
        if (m_eSceneMode is SceneMode.MapEditor or SceneMode.MapViewer)
            pFacility.InitEditMode();
        _ListOf(pFacility.m_eFacilityType).Add(pFacility);

        if (IsBlockStaircaseType(pFacility.m_eFacilityBlockType))
            CreateStaircaseBelow(pFacility);
        return pFacility;
    }

    /// <summary>Gives a stair block its staircase as a facility of its own, one row below.</summary>
    public static FacilityBaseClass? CreateStaircaseBelow(FacilityBaseClass pBlock)
    {
        var pStaircase = CreateFacilityFromBlockPos(
            pBlock.m_sBlockPos.x, pBlock.m_sBlockPos.y - 1,
            GetStaircaseType(pBlock.m_eFacilityType), GetStaircaseLevel(pBlock.m_iLevel));
        pStaircase?.InitFacility();
        return pStaircase;
    }

    /// <summary>Gives a stair block its staircase as a child that moves with it and is in no list or grid.</summary>
    public static FacilityBaseClass? CreateStaircaseChild(FacilityBaseClass pBlock)
    {
        var eType = GetStaircaseType(pBlock.m_eFacilityType);
        if (CreateFacility(0f, 0f, eType, GetStaircaseLevel(pBlock.m_iLevel), true) is not { } pObject)
            return null;
        pObject.Name = StaircaseName;
        pObject.SetParent(pBlock.Node);
        pObject.Position = new Vector3(0f, -m_fBlockHeight, FacilityDepth - GroundDepth);
        var pStaircase = pObject.Get<FacilityBaseClass>();
        pStaircase.InitFacility();
        return pStaircase;
    }

    /// <summary>Takes an object off the grid and out of its list. The check lists are the caller's to rebuild.</summary>
    public static bool DeleteFacility(Node? obj, bool bDelGameObj)
    {
        if (!obj.IsAlive() || obj.Find<FacilityBaseClass>() is not { } pFacility
            || pFacility.m_sBlockPos.y == FacilityBlockPos.Unplaced.y)
            return false;
        if (!pFacility.IsTrapObject())
        {
            var iWidth = pFacility.IsRemovalObstacleObject() ? RemovalObstacleWidth : pFacility.m_iBlockSize;
            _Write(_GridOf(pFacility.m_eFacilityType), pFacility.m_sBlockPos.x, pFacility.m_sBlockPos.y, iWidth,
                FacilityType.None);
        }

        _ListOf(pFacility.m_eFacilityType).Remove(pFacility);
        if (bDelGameObj)
        {
            pFacility.SetBlockPos(FacilityBlockPos.Unplaced);
            obj.Destroy();
        }

        return true;
    }

    /// <summary>Clears an object's cells and leaves it in its list.</summary>
    public static void SetDeleteFacilityTable(Node obj) => _WriteCells(obj.Get<FacilityBaseClass>(), FacilityType.None);

    /// <summary>Puts a fresh object in the place of the old one, whose node is the caller's to destroy.</summary>
    public static FacilityBaseClass? UpgradeFacility(FacilityBaseClass pOld)
    {
        DeleteFacility(pOld.Node, false);
        var pNew = CreateFacility(pOld.Node, false);
        pNew?.SetGroupMask(GroupMask.Player);
        pNew?.DataTransfer(pOld);
        return pNew;
    }

    private static int _GetTableWidth(FacilityType eType) => GetTableItem(eType)?.m_iBlockSize ?? 1;

    private static Node _GetRoot(bool bGround)
    {
        var strName = bGround ? GroundRootName : FacilityRootName;
        return Scene.Find(strName) ?? new Node(strName) { Z = bGround ? GroundDepth : FacilityDepth };
    }

    private static void _PrepareForBattle(FacilityBaseClass pFacility)
    {
        pFacility.SetBattleMode();
        pFacility.SetGroupMask(GroupMask.Enemy);
    }

    private static FacilityBaseClass? _PlaceLike(
        FacilityBaseClass pSource, FacilityType eType, FacilityBlockPos sPos, bool bFource) =>
        CreateFacilityFromTablePos(sPos.x, sPos.y, pSource.m_iBlockSize, eType, pSource.m_iLevel, bFource)
            ?.Get<FacilityBaseClass>();

    private static FacilityBaseClass? _PlaceBlockLike(FacilityBaseClass pSource, bool bFource)
    {
        var pBlock = _PlaceLike(pSource, pSource.m_eFacilityBlockType, pSource.m_sBlockPos, bFource);
        pBlock?.InitFacility();
        return pBlock;
    }

    private static FacilityBaseClass? _PlaceFacilityLike(FacilityBaseClass pSource, bool bFource)
    {
        if (!GetWorldPos2BlockPoint(pSource.GetPosition(), out var sUnder))
            return null;
        var (sPos, sUnplaced) = (pSource.m_sBlockPos, FacilityBlockPos.Unplaced);
        sPos.Set(sPos.x == sUnplaced.x ? sUnder.x : sPos.x, sPos.y == sUnplaced.y ? sUnder.y : sPos.y);
        return _PlaceLike(pSource, pSource.m_eFacilityType, sPos, bFource);
    }
}
