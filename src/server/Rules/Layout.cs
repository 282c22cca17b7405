namespace Velmora.Server;

/// <summary>
/// Edits a fortress layout in place. A cell holds up to three entries: its ground, a trap and a facility.
/// The list's order is the order of contact and targeting in a battle, so an entry keeps its place whatever happens to it.
/// </summary>
public sealed class Layout(List<FacilitySaveItem> entries)
{
    private enum Layer
    {
        Ground,
        Trap,
        Facility,
    }

    /// <summary>Counted from 0.</summary>
    public int FortressLevel =>
        entries.Select(entry => Read(entry.m_strData)).FirstOrDefault(data => data?.Type == (int)FacilityType.Fortress)?.Lv ?? 0;

    /// <summary>The hero that the hero base has set, or none.</summary>
    public CharacterType SetHero => (CharacterType)(entries.Where(entry => KindOf(entry) == FacilityType.HeroBase)
        .Select(entry => Json.TryRead<HeroBaseData>(entry.m_strData)).FirstOrDefault()?.m_iHeroID ?? 0);

    /// <summary>The members that all save records share, or null if the text is no save record.</summary>
    public static FacilityBaseSaveData? Read(string? data) => Json.TryRead<FacilityBaseSaveData>(data);

    /// <summary>The entry at that cell in the layer that the given kind belongs to.</summary>
    public FacilitySaveItem? Find(FacilityBlockPos cell, FacilityType kind) => entries.Find(entry =>
        FacilityBlockPos.TryParse(entry.m_strName, out var at) && at == cell && LayerOf(KindOf(entry)) == LayerOf(kind));

    public void Put(FacilityBlockPos cell, FacilityType kind, string data)
    {
        if (!Replace(cell, kind, data))
            entries.Add(new FacilitySaveItem(cell.ToName(), data));
    }

    /// <returns>Whether there was an entry to replace.</returns>
    public bool Replace(FacilityBlockPos cell, FacilityType kind, string data)
    {
        var entry = Find(cell, kind);
        entry?.m_strData = data;
        return entry != null;
    }

    public void Move(FacilityBlockPos from, FacilityBlockPos to, FacilityType kind, string data)
    {
        if (from != to && Find(from, kind) is { } entry)
        {
            Remove(to, kind);
            entry.m_strName = to.ToName();
        }
        Put(to, kind, data);
    }

    public void Remove(FacilityBlockPos cell, FacilityType kind)
    {
        if (Find(cell, kind) is { } entry)
            entries.Remove(entry);
    }

    /// <summary>The game may report this twice, and by then something else can stand on the cell.</summary>
    public void RemoveObstacle(FacilityBlockPos cell)
    {
        if (Find(cell, FacilityType.Obstacle01) is { } entry
            && KindOf(entry) is >= FacilityType.Obstacle01 and <= FacilityType.RemovalObstacle_R)
        {
            entries.Remove(entry);
        }
    }

    private static FacilityType KindOf(FacilitySaveItem entry) => Read(entry.m_strData)?.GetFacilityType() ?? FacilityType.None;

    private static Layer LayerOf(FacilityType kind) => kind switch
    {
        >= FacilityType.Block and <= FacilityType.BlockStaircaseR => Layer.Ground,
        FacilityType.TrapBom or (>= FacilityType.TrapTrabasami and <= FacilityType.TrapMetalCage) => Layer.Trap,
        _ => Layer.Facility,
    };
}

/// <summary>The part of a hero base's save record that the server knows.</summary>
internal sealed class HeroBaseData : FacilityBaseSaveData
{
    public int m_iHeroID { get; set; }
}

/// <summary>The part of a guard camp's save record that the server knows.</summary>
internal sealed class GuardCampData : FacilityBaseSaveData
{
    public UnitEmployData? m_pUnitData { get; set; }
}
