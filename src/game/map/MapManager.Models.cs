/*
 * Turns a facility type and level into a prefab path and keeps inactive originals under one root
 * node, from which working copies are cloned. GetModelFileName tries plain ground, the bridge, the
 * level-numbered kinds and the one-off names in that order, and the first match wins.
 * LoadCacheFacility creates the model at that path, stamps it with type and level and files it in
 * a list that GetCacheFacility searches by the same pair. Other nodes are kept in a second list
 * and found by a string key. Both lookups pass over nodes that are no longer alive, so a destroyed
 * original counts as a miss.
 */
using static TovrinV5.Data.FacilityType;

namespace Velmora.Game;

// Which model a type and level uses, and the hidden originals that placed objects are copied from.
public static partial class MapManager
{
    private const string CacheRootName = "Base";
    private const string FacilityFolder = "Prefab/facilities/";

    private static readonly List<FacilityBaseClass> m_pFacilityCacheList = [];
    private static readonly List<CacheItem> m_pFacilityCacheItemList = [];
    private static Node? m_pFacilityCacheBaseObj;

    private static Node CacheRoot
    {
        get
        {
            if (m_pFacilityCacheBaseObj.IsAlive())
                return m_pFacilityCacheBaseObj;
            // Before making a node, this looks for a scene root that already has the name, so that
            // a lost reference does not lead to a second root.
            m_pFacilityCacheBaseObj = Array.Find(Scene.Roots, pRoot => pRoot.Name == CacheRootName) ?? new Node(CacheRootName);
            m_pFacilityCacheBaseObj.OutliveScene();
            return m_pFacilityCacheBaseObj;
        }
    }

    /// <summary>The template of the countdowns and name plates over facilities.</summary>
    public static Template GetTimeFontObject() => Assets.Template("Prefab/UI/TimeFont");

    /// <summary>The template path of a type at a level; empty for a type without a model.</summary>
    public static string GetModelFileName(FacilityType eType, int iLevel)
    {
        var iNumber = _GetModelNumber(eType, iLevel);
        if (IsBlockTypeBlockNoBridge(eType))
            return $"Prefab/block/ground{iNumber:00}_01";
        if (eType == RainbowBridgeBlock)
            return $"Prefab/block/bridge_{_GetBridgeNumber(iLevel) ?? iNumber:00}_01";
        if (_GetModelFamily(eType) is { } strFamily)
            return $"{FacilityFolder}bdg_{strFamily}_{iNumber:00}";
        if (_GetSingleModel(eType, iLevel, iNumber) is { } strName)
            return FacilityFolder + strName;
        // An empty path tells LoadCacheFacility that there is nothing to create, so it returns
        // null instead of asking for an asset.
        Log.Debug("GetModelFileName Error " + eType);
        return "";
    }

    /// <summary>
    /// Adding does not check for duplicates. When a type and level was cached twice, the live model
    /// added first is returned.
    /// </summary>
    public static Node? GetCacheFacility(FacilityType eType, int iLevel) =>
        m_pFacilityCacheList.Find(pModel =>
            pModel.m_eFacilityType == eType && pModel.m_iLevel == iLevel && pModel.IsAlive())?.Node;

    /// <summary>Loads a model into the cache; null for a type without one.</summary>
    public static Node? LoadCacheFacility(FacilityType eType, int iLevel)
    {
        var strPath = GetModelFileName(eType, iLevel);
        if (strPath == "")
            return null;
        var pModel = Assets.Create(strPath, active: false).Get<FacilityBaseClass>();
        (pModel.m_eFacilityType, pModel.m_iLevel) = (eType, iLevel);
        // Type and level must be set before this call, because the node name is built from them:
        // level 0 of Fortress becomes Fortress01.
        AddCacheFacility(pModel);
        return pModel.Node;
    }

    public static void AddCacheFacility(FacilityBaseClass pModel)
    {
        m_pFacilityCacheList.Add(pModel);
        pModel.Node.Name = $"{pModel.m_eFacilityType}{pModel.m_iLevel + 1:00}";
        pModel.Node.SetParent(CacheRoot);
    }

    public static Node? GetCacheFacilityItem(string strName) =>
        m_pFacilityCacheItemList.Select(pItem => pItem.GetData(strName)).FirstOrDefault(pNode => pNode.IsAlive());

    public static void AddCacheFacilityItem(string strName, Node pData)
    {
        var pItem = new CacheItem();
        pItem.Initialize(strName, pData);
        m_pFacilityCacheItemList.Add(pItem);
    }

    private static Node _CopyCacheItem(string strPath, Node pParent)
    {
        // The path doubles as the cache key. A miss creates the inactive original under the cache
        // root and stores it, and the caller still receives an active clone, never the original.
        if (GetCacheFacilityItem(strPath) is not { } pOriginal)
            AddCacheFacilityItem(strPath, pOriginal = Assets.Create(strPath, CacheRoot, active: false));
        return pOriginal.Clone(pParent, active: true);
    }

    /// <summary>
    /// Levels count from 0 and model numbers from 1. A split of 3 gives number 1 for levels 0 to 2
    /// and number 2 for levels 3 to 5. A split of 0 means one model for all levels and also avoids
    /// a division by zero; a type without a table entry changes model at each level.
    /// </summary>
    private static int _GetModelNumber(FacilityType eType, int iLevel)
    {
        var iSplit = GetTableItem(eType)?.m_iSplitLevel ?? 1;
        return iSplit == 0 ? 1 : iLevel / iSplit + 1;
    }

    /// <summary>
    /// Null above level 11 makes the caller fall back to the number from the split level.
    /// </summary>
    private static int? _GetBridgeNumber(int iLevel) =>
        iLevel switch { <= 2 => 1, <= 5 => 2, <= 7 => 3, <= 9 => 4, <= 11 => 5, _ => null };

    /// <summary>The kinds whose models are simply numbered by level.</summary>
    private static string? _GetModelFamily(FacilityType eType) => eType switch
    {
        Fortress => "MainBase",
        GoldPomp => "GoldPit",
        Training => "TrainingCenter",
        Inn => "HeroBar",
        ManaPomp => "ManaPomp",
        ManaTank => "ManaTank",
        ArrowTower => "ArcherTower",
        CannonTower => "CanonTower",
        GuardCamp => "BoueiCamp",
        MagicLabo => "MagicLabo",
        HeroBase => "HeroBase",
        SniperTrent => "SniperTrent",
        Wall_L or Wall_R => "wall",
        GoldTank => "GoldKeeper",
        MagicShooter => "MagicShooter",
        Mortar => "hakugekihou",
        _ => null,
    };

    /// <summary>
    /// A staircase file carries the number of the first level that uses it, counted from 1, except
    /// that levels 0 to 3 share 01: level 5 gives 04 and level 8 gives 07. Decorations are numbered
    /// by their distance from DecoCactus, which itself gives 001, so a member inserted into that
    /// enum range shifts the files of those after it.
    /// </summary>
    private static string? _GetSingleModel(FacilityType eType, int iLevel, int iNumber) => eType switch
    {
        StaircaseL or StaircaseR =>
            $"bdg_Stairs_{iLevel switch { <= 3 => 1, <= 6 => 4, <= 8 => 7, <= 10 => 9, <= 12 => 11, _ => iNumber }:00}",
        RemovalObstacle_L or RemovalObstacle_R => $"bdg_RemovalObstacle_{iLevel + 1:00}",
        TrapTrabasami => "trp_0001",
        TrapBom => "trp_0002",
        TrapFlyingBlock => "trp_0003",
        TrapMetalCage => "trp_0004",
        >= DecoCactus and <= DecoFlowerbed => $"bdg_Decoration_{eType - DecoCactus + 1:000}",
        Obstacle01 => "bdg_Obstacle_01",
        Obstacle02 => "bdg_Obstacle_02",
        Monument_Mobile => "bdg_monument_01",
        Monument_Vita => "bdg_monument_02",
        SpecialDeco_00 => "bdg_SpDecoration_000",
        SpecialDeco_01 => "bdg_SpDecoration_001",
        AlchemyLab => "bdg_Alchemy01",
        Gimmick => "bdg_Gimmick",
        BlokenOne => "bdg_0029",
        BlokenTow => "bdg_0030",
        BlokenThree => "bdg_0031",
        _ => null,
    };
}
