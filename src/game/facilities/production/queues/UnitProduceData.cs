/*
 * Holds unit entries in production order, cleans them after a load, and removes the head by
 * shifting contents so that slot numbers stay with their positions.
 */
namespace Velmora.Game;

/// <summary>The queue of an inn or a guard camp.</summary>
public sealed class UnitProduceData : ProductionQueue<ProductionUnitInfo>
{
    public List<ProductionUnitInfo> m_pProductionUnit = [];

    public override List<ProductionUnitInfo> Entries => m_pProductionUnit;

    public string ToJsonString() => Json.Write(this);

    public void FromString(string strText) => TakeSaved(Json.Read<UnitProduceData>(strText));

    /// <summary>Replaces the entries with those read from a record, which may have none.</summary>
    public void TakeSaved(UnitProduceData? pSaved)
    {
        m_pProductionUnit = pSaved?.m_pProductionUnit ?? [];
        m_pProductionUnit.RemoveAll(pEntry => pEntry is null || (uint)pEntry.m_eCharaType >= (uint)CharacterType.Max);
        // Sets each entry's maximum to what is left: an entry saved with 3 of 5 left starts again
        // with 3 of 3.
        m_pProductionUnit.ForEach(pEntry => pEntry.Initialize());
    }

    public int GetProductionUnitNum() => Entries.Count;
    public ProductionUnitInfo? GetProductionUnit(int index) => Entries.ElementAtOrDefault(index);
    public ProductionUnitInfo? GetProductionUnit(CharacterType eType) => Entries.Find(pEntry => pEntry.m_eCharaType == eType);
    public ProductionUnitInfo? GetProductionUnit(ProductionUnitInfo pEntry) => Entries.Contains(pEntry) ? pEntry : null;

    /// <summary>
    /// Returns the existing entry of that kind untouched, or a new one with a count of 0.
    /// </summary>
    public ProductionUnitInfo AddProductionUnit(CharacterType eType) =>
        GetProductionUnit(eType) ?? _Add(new ProductionUnitInfo { m_eCharaType = eType });

    public ProductionUnitInfo AddEmployUnit(ProductionUnitInfo pEntry) => _Add(pEntry);
    public void EraseProductionUnit(ProductionUnitInfo pEntry) => Entries.Remove(pEntry);
    public void SortProductionUnitList() => Entries.Sort(new ProductionInfoComparer());
    public void ClearProductionUnitList() => Entries.Clear();

    /// <summary>Removes the head by moving every entry's content up, so that each position keeps its slot number.</summary>
    public void PopUnitList()
    {
        if (Entries.Count == 0)
            return;

        // With A, B, C in slots 0, 1, 2, the objects in slots 0 and 1 now hold B and C. A
        // reference to an entry therefore means another kind afterwards.
        for (var i = 0; i < Entries.Count - 1; i++)
            Entries[i].SwapItem(Entries[i + 1]);
        // The last object's content has moved up, so it is blanked for anyone still holding it.
        Entries[^1].Initialize(CharacterType.CHR_NONE);
        Entries.RemoveAt(Entries.Count - 1);
    }
}
