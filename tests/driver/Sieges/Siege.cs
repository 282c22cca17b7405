using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>The fighting of a battle without its scene: a map, units, and the step that moves them. Used inside a game.</summary>
public static class Siege
{
    /// <summary>Brings up the services and tables on an empty stage.</summary>
    public static void StartServices()
    {
        GameSettings.Apply();
        new Node("Camera").Add(new Camera { Size = 60f });
        Assets.Create("Prefab/Services");
        GlobalVariable.Initialize();
        FacilityItemManager.Instance.LoadFromFile();
    }

    /// <summary>Clears the stage for a new fortress.</summary>
    public static void Begin(int seed)
    {
        SkillManager.ReleaseSkill();
        MagicManager.Instance.ReleaseMagic();
        EffectManager.Instance.ReleaseEffect();
        CharacterManager.Instance.DestroyCharaResource();
        CollisionManager.RemoveCollision();
        MapManager.SetCameraShake(false);
        MapManager.ReleaseMapData();
        MapManager.InitializeMapData(SceneMode.Battle);
        MapManager.LoadCorrectionIcon();
        GlobalVariable.SetSeedValue(seed);
    }

    public static FacilityBaseClass Put(FacilityType type, int x, int y, int level = 0)
    {
        var piece = MapManager.CreateFacilityFromBlockPos(x, y, type, level)!;
        if (type is FacilityType.BlockStaircaseL or FacilityType.BlockStaircaseR)
            MapManager.CreateStaircaseBelow(piece);
        return piece;
    }

    /// <summary>To be called once every piece stands.</summary>
    public static void Open()
    {
        BareMap.Finish();
        foreach (var facility in MapManager.m_pFacilityClassList)
            facility.PikOnBattleStartMessage();
    }

    /// <summary>Drops a unit from half a room above a cell, as a tap would; null where it would find no floor.</summary>
    public static CharaBaseClass? Drop(CharacterType type, int x, int y, int level = 0, CharacterMode side = CharacterMode.Player)
    {
        var units = CharacterManager.Instance;
        var point = MapManager.GetBlockPoint2WorldPos(x, y) + (Vector3.UnitY * MapManager.m_fBlockHalfHeight);
        if (!MapManager.GetCharacterFallPos(point, out var landing, bNoCheckZoc: true, units.IsFlyType(type), bGimmickCheck: false))
            return null;

        var unit = units.Create(type, type.ToString()).Get<CharaBaseClass>();
        unit.ChangeModelColor(level);
        unit.InitBattleMode();
        unit.InitFallState(point, landing);
        if (side == CharacterMode.Enemy)
        {
            unit.SetGroupMask(GroupMask.Enemy);
            unit.SetCharacterMode(side);
        }

        return unit;
    }

    public static void Step()
    {
        CollisionManager.Process();
        EffectManager.Instance.UpdateEffect();
        SkillManager.UpdateSkill();
        MagicManager.Instance.Process();
        MapManager.UpdateAll();
        CharacterManager.Instance.UpdateCharacter();
    }

    /// <summary>
    /// Three floors joined by one flight of stairs each way. A wall shuts off the first stairs, and a bridge leads to the
    /// second. The top floor, columns 14 to 27, is left empty.
    /// </summary>
    public static void BuildThreeFloors()
    {
        (int Y, int First, int Last)[] floors = [(0, 8, 31), (1, 10, 17), (1, 20, 29), (2, 14, 27)];
        foreach (var (y, first, last) in floors)
        {
            for (var x = first; x < last; x += 2)
            {
                Put((x, y) switch
                {
                    (14, 1) => FacilityType.BlockStaircaseL,
                    (24, 2) => FacilityType.BlockStaircaseR,
                    _ => FacilityType.Block,
                }, x, y);
            }
        }

        Put(FacilityType.Wall_L, 12, 0);
        Put(FacilityType.Wall_L, 22, 1);
    }
}
