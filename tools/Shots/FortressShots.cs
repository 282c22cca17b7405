/*
 * Shows fortress layouts on a bare map, with no scene loaded, in four pictures that build on each
 * other. SetStage must come first, since it creates the services, the camera and the data that the
 * layouts need. Load then puts a layout on the map, further steps add overlays or work in
 * progress, and Save places the camera and runs the map itself.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>Loaded layouts without a scene's menus: a new player's, the overlays, a full one, and one at work.</summary>
public sealed class FortressShots : IShots
{
    public void Take(Album album)
    {
        using var game = GameDriver.Start(scene: null);
        game.Do(() => SetStage());

        game.Do(() => Load(NewPlayer.CreateLayout()));
        Save(game, album, "new", y: 25, size: 58);

        game.Do(() => ShowOverlays());
        Save(game, album, "overlays", y: 25, size: 58);
        game.Do(() => HideOverlays());

        game.Do(() => Load(LayoutBuilder.FullFortress()));
        Save(game, album, "full", y: 58, size: 70);

        // Time moves on before the work starts, so the end times set by StartWork are counted from
        // the new hour.
        game.MoveClock(TimeSpan.FromHours(1));
        game.Do(() => StartWork());
        Save(game, album, "at-work", y: 20, size: 28);
    }

    /// <summary>
    /// Does by hand what a scene would otherwise do. The services come first, and the item,
    /// monument and character data are loaded before any building is made from them.
    /// </summary>
    private static void SetStage()
    {
        Assets.Create("Prefab/Services");
        Assets.Create("Prefab/BG/bg");
        new Node("Camera").Add<Camera>();
        MessageManager.Initialize();
        FacilityItemManager.Instance.LoadFromFile();
        MonumentManager.Initialize();
        SpecialDecoManager.Initialize();
        CharacterManager.Instance.Initialize();
        GlobalVariable.SetServerTime(DateText.FromInstant(Clock.Provider.GetUtcNow()));
        GlobalVariable.SetDefaultSaveData();
    }

    /// <summary>
    /// Loads the layout in editor mode, then creates the obstacles and marks the blocks on them,
    /// which needs both to be there already.
    /// </summary>
    private static void Load(List<FacilitySaveItem> layout)
    {
        BareMap.Load(SceneMode.MapEditor, layout);
        MapManager.CreateObstacle(SceneMode.MapEditor);
        MapManager.ReCreateRemovalObstacle();
        MapManager.BlockOnRemovalObstacle();
    }

    private static void ShowOverlays()
    {
        var upper = new LayoutBuilder().Floor(1, 14, 17).Floor(1, 20, 27).Floor(2, 14, 21).Floor(2, 26, 27)
            .Add(FacilityType.ArrowTower, 21, 1).Add(FacilityType.Wall_L, 15, 2);
        // Loads the new player's layout again with upper floors added, so that the overlays have a
        // tower and a wall to show.
        Load([.. NewPlayer.CreateLayout(), .. upper.Entries]);
        MapManager.DispZoc(true);
        var tower = MapManager.GetFacilityData(FacilityType.ArrowTower)!;
        MapManager.CreateAttackZoneZoc(tower);
        tower.DispPlate();
        MapManager.GetFacilityData(FacilityType.Wall_L)!.ChangeZocType(bSelectMode: true);

        var limits = new Node("Limits");
        var width = Assets.Create("Prefab/UI/WidthLimitObj", limits).Get<WidthLimitManager>();
        width.SetDisp();
        width.Initialize();
        var height = Assets.Create("Prefab/UI/StageLimitObj", limits).Get<StageLimitManager>();
        // The three labels belong to floors 4, 5 and 6, counted from the height of floor 4.
        height.Initalize(MapManager.GetFloorHeight(4));
        for (var i = 0; i < 3; i++)
            height.SetText(i, $"{FacilityItemManager.Instance.GetStageLimitFromHeight(4 + i)}");
    }

    /// <summary>
    /// Must run before the next layout is saved: the limits hang on a node of their own, which
    /// loading a map does not know about.
    /// </summary>
    private static void HideOverlays()
    {
        MapManager.DispZoc(false);
        Scene.Get("Limits").Destroy();
    }

    private static void StartWork()
    {
        // The upgrade and the laboratory share this end, 42 minutes ahead, so both are still at
        // work when the picture is taken.
        var later = GlobalVariable.GetNowTime().AddMinutes(42);
        MapManager.GetFacilityData(FacilityType.CannonTower)!.SetUpgradeTime(later, bNewObject: false);
        MapManager.GetFacilityData(FacilityType.GoldPomp)!.SetBoost(true);
        MapManager.GetFacilityData(FacilityType.DecoBonfire)!.SetDecoEffectTime();
        var lab = (AlchemyClass)MapManager.GetFacilityData(FacilityType.AlchemyLab)!;
        lab.SetEndTime(later);
        lab.SetEffect();
    }

    /// <summary>
    /// Points the camera, then runs one second of steps before saving. With no scene to do it, the
    /// map has to be updated by hand before each step, or its buildings would stand still.
    /// </summary>
    private static void Save(GameDriver game, Album album, string name, float y, float size)
    {
        game.Do(() => { (Camera.Main!.Node.Y, Camera.Main.Size) = (y, size); });
        for (var i = 0; i < Clock.StepsPerSecond; i++)
        {
            game.Do(() => MapManager.UpdateAll());
            game.Step();
        }

        album.Save(game, $"fortress/{name}", scale: 1.5f);
    }
}
