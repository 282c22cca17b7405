/*
 * Keeps the rows of the monument effects and links an effect to its model, its icon and the object
 * that runs it. Initialize must run first; before that the list is empty, so lookups give null or
 * None. Counting owned monuments doesn't use the table but combines the map with the player's
 * storage.
 */
namespace Velmora.Game;

/// <summary>The table of monument effects.</summary>
public static class MonumentManager
{
    private const int RowCount = 2;

    public static List<MonumentInfo> m_pMonumentList = [];

    public static void Initialize() => m_pMonumentList =
        [.. TableText.FirstRows(Assets.Text("data/MonumentEffectList"), RowCount).Select(pColumns => new MonumentInfo(pColumns))];

    /// <summary>
    /// None is answered without a search, so it can't match a row that happens to carry that type.
    /// </summary>
    public static MonumentInfo? GetMonumentInfo(MonumentType eType) =>
        eType == MonumentType.None ? null : m_pMonumentList.Find(pInfo => pInfo.m_eType == eType);

    /// <summary>Draws one of the effects that a model can carry; <c>None</c> when it has none.</summary>
    public static MonumentType GetMonumentType(MonumentModelType eModel)
    {
        var pRows = m_pMonumentList.FindAll(pInfo => pInfo.m_eModelType == eModel);
        if (pRows.Count == 0)
            return MonumentType.None;

        // The shared generator can answer below its lower bound.
        return pRows[Math.Clamp(GlobalVariable.GetRandom(0, pRows.Count), 0, pRows.Count - 1)].m_eType;
    }

    /// <summary>
    /// Makes a new object at each call, so no two monuments share an end flag. A type without a
    /// class of its own gets the base class, whose steps do nothing, and callers never have to
    /// handle null.
    /// </summary>
    public static MonumentBaseClass GetMonumentBaseClass(MonumentType eType)
    {
        var pEffect = eType switch
        {
            MonumentType.BattleTime => new BattleTimeClass(),
            MonumentType.HeroDown => new HeroDownClass(),
            _ => new MonumentBaseClass(),
        };
        pEffect.Initialize();
        return pEffect;
    }

    public static string GetIconFile(MonumentType eType) => eType switch
    {
        MonumentType.None => "icon_0219",
        MonumentType.BattleTime => "icon_0218",
        MonumentType.HeroDown => "icon_0217",
        _ => "",
    };

    /// <summary>
    /// An effect without a row has the model None.
    /// </summary>
    public static MonumentModelType GetMonumentModelType(MonumentType eType) =>
        GetMonumentInfo(eType)?.m_eModelType ?? MonumentModelType.None;

    public static MonumentModelType GetMonumentModelType(FacilityType eType) => eType switch
    {
        FacilityType.Monument_Mobile => MonumentModelType.Mobile,
        FacilityType.Monument_Vita => MonumentModelType.Vita,
        _ => MonumentModelType.None,
    };

    /// <summary>How many monuments of an effect the player has, placed or stored.</summary>
    public static int GetOnMapCount(MonumentType eType)
    {
        // The type pattern passes over null entries and other facilities, so each matching
        // monument on the map counts once.
        var iPlaced = Enumerable.Range(0, MapManager.GetFacilityDataCount())
            .Count(index => MapManager.GetFacilityData(index) is MonumentClass pMonument && pMonument.GetMonumentType() == eType);
        // A storage entry can stand for several pieces, so their numbers are summed: two on the
        // map and one entry of three give 5.
        var iStored = GlobalVariable.GetStorageList()
            .Where(pItem => MapManager.IsMonument(pItem.GetFacilityType()) && pItem.GetMonumentType() == eType)
            .Sum(pItem => pItem.GetNum());
        return iPlaced + iStored;
    }
}
