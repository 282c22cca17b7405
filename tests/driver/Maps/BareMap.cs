using TovrinV5.Data;
using Velmora.Game;

namespace Velmora.Driver;

/// <summary>Loads and saves layouts without a scene's controller. Use it inside the game.</summary>
public static class BareMap
{
    /// <summary>Replaces the map as a scene does. A battle starts at <paramref name="start"/>, or now.</summary>
    public static void Load(SceneMode mode, IReadOnlyList<FacilitySaveItem> layout, DateTime? start = null)
    {
        MapManager.ReleaseMapData();
        MapManager.InitializeMapData(mode);
        CollisionManager.RemoveCollision();
        foreach (var ground in new[] { true, false })
        {
            foreach (var entry in layout)
                FacilityDataManager.LoadFacility(mode, entry, ground, start ?? GlobalVariable.GetNowTime());
        }

        Finish();
    }

    /// <summary>What every scene does once its objects stand.</summary>
    public static void Finish()
    {
        MapManager.CreateFaciiltyTable();
        MapManager.CreateRainbowBridgeBlock();
        MapManager.CreateSideBlock();
        MapManager.CulcHeightLength();
        MapManager.CreateZocTable();
        MapManager.InitDecoEffect();
        MapManager.SetDecoEffect();
    }

    public static List<FacilitySaveItem> Save()
    {
        List<FacilitySaveItem> layout = [];
        FacilityDataManager.CreateSaveData(ref layout);
        return layout;
    }
}
