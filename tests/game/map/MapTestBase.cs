namespace Velmora.Tests;

/// <summary>A bare scene with an empty block map, the facility tables and the services that map objects call.</summary>
public abstract class MapTestBase : CoreTestBase
{
    protected MapTestBase()
    {
        new Node("Camera").Add(new Camera { Size = 60f });
        new Node("SoundManager").Add<SoundManager>();
        new Node("InputManager").Add<InputManager>();
        new Node("TutorialManager").Add<TutorialManager>();
        new Node("EffectManagerObj").Add<EffectManager>();
        MessageManager.Initialize();
        new Node("FacilityItemManager").Add<FacilityItemManager>().LoadFromFile();
        CharacterManager.Instance.Initialize();
        MonumentManager.Initialize();
        SpecialDecoManager.Initialize();
        MagicManager.Instance.Initialize();
        GlobalVariable.SetBattleNpcMapData(null);
        NewMap(SceneMode.MapEditor);
    }

    protected static void NewMap(SceneMode mode)
    {
        MapManager.SetCameraShake(false);
        MapManager.SetFirstBreakRush(false);
        MapManager.ReleaseMapData();
        MapManager.InitializeMapData(mode);
        CollisionManager.RemoveCollision();
        Finish();
    }

    protected static FacilityBaseClass Put(FacilityType type, int x, int y, int level = 0) =>
        MapManager.CreateFacilityFromBlockPos(x, y, type, level)!;

    /// <summary>Plain blocks covering the columns from <paramref name="first"/> to <paramref name="last"/>.</summary>
    protected static void Floor(int y, int first = 0, int last = MapManager.LastColumn)
    {
        for (var x = first; x < last; x += 2)
            Put(FacilityType.Block, x, y);
    }

    /// <summary>What every scene does once its objects stand.</summary>
    protected static void Finish()
    {
        MapManager.CreateFaciiltyTable();
        MapManager.CreateRainbowBridgeBlock();
        MapManager.CreateSideBlock();
        MapManager.CulcHeightLength();
        MapManager.CreateZocTable();
    }
}
