/*
 * Builds a small map without any scene for each of three production facilities and opens the
 * matching window on it. Each round starts its own game, so queues and spending don't carry over.
 * The three pictures follow one another in that game: the untouched window, the window after seven
 * orders, and the one that CrystalBtn brings up.
 */
using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Tools;

/// <summary>The windows of the inn, the guard camp and the magic lab: empty, at work, and asking for crystals.</summary>
public sealed class ProductionShots : IShots
{
    private const int Wealth = 9000;

    public void Take(Album album)
    {
        Take(album, "inn", FacilityType.Inn, level: 4, "UnitListWindow/UnitList");
        Take(album, "camp", FacilityType.GuardCamp, level: 3, "UnitListWindow/UnitList");
        Take(album, "magic", FacilityType.MagicLabo, level: 3, "MagicListWindow/MagicList");
    }

    private static void Take(Album album, string name, FacilityType type, int level, string offers)
    {
        using var game = GameDriver.Start(scene: null);
        game.Do(() => Open(type, level));
        game.Step();
        album.Save(game, $"production/{name}-empty");

        // Orders item 0 three times, item 1 twice and items 2 and 3 once. Some repeats come
        // directly after each other and some later, so the queue meets both cases.
        foreach (var offer in new[] { 0, 0, 1, 2, 3, 1, 0 })
            game.Click($"{offers}/Grid/item{offer:000}");
        game.Play(2);
        album.Save(game, $"production/{name}-queue");

        game.Click("CrystalBtn");
        game.Play(1);
        album.Save(game, $"production/{name}-finish");
    }

    /// <summary>
    /// Does by hand what a scene would set up. The managers are initialized and the default save
    /// data set before the map is loaded, and the window comes last because it reads its data from
    /// the facility on that map.
    /// </summary>
    private static void Open(FacilityType type, int level)
    {
        Assets.Create("Prefab/Services", null);
        new Node("Camera") { Y = 20f }.Add(new Camera { Size = 40f });
        Assets.Create("Prefab/BG/bg", null);
        Assets.Create("Kit/UI", null).Name = "UI";
        MessageManager.Initialize();
        FacilityItemManager.Instance.LoadFromFile();
        CharacterManager.Instance.Initialize();
        MagicManager.Instance.Initialize();
        GlobalVariable.SetServerTime(DateText.FromInstant(Clock.Provider.GetUtcNow()));
        GlobalVariable.SetDefaultSaveData();
        // An inn of level 4 always stands at column 10. When the pictured type is the inn too, the
        // map holds two, both of level 4, so the level passed to the window fits either one.
        var layout = new LayoutBuilder().Floor(0, 0, 38).Add(type, 20, 0, level).Add(FacilityType.Inn, 10, 0, 4);
        BareMap.Load(SceneMode.MapEditor, layout.Entries);
        GlobalVariable.GetGoldValue().InitValue(Wealth);
        GlobalVariable.GetManaValue().InitValue(Wealth);

        // The facility's class picks the window and its arguments. A type outside these three
        // cases would open no window, and the clicks in Take would have nothing to hit.
        switch (MapManager.GetFacilityData(type))
        {
            case InnClass inn:
                Window<UnitProductionMenuManager>("UnitProductionMenu")
                    .Initialize(level, inn.GetUnitData(), inn.GetEmployNum(), inn);
                break;
            case GuardCampClass camp:
                Window<GuardCampManager>("GuardCampMenu").Initialize(camp);
                break;
            case MagicLaboClass lab:
                Window<MagicProductionMenuManager>("MagicProductionMenu").Initialize(lab.GetMagicEmployData(), lab);
                break;
        }
    }

    private static T Window<T>(string name) where T : Component
    {
        var window = Assets.Create("Prefab/Home/" + name, Scene.Get(GlobalVariable.AnchorPath));
        // The window is made active before its component is fetched and initialized.
        window.Active = true;
        return window.Get<T>();
    }
}
