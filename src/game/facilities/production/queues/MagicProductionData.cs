/*
 * Holds a lab's magic entries in production order, the first being the one in work, and cleans
 * them when they come from a record.
 */
namespace Velmora.Game;

/// <summary>The queue of a magic lab.</summary>
public sealed class MagicProductionData : ProductionQueue<MagicProductionInfo>
{
    public List<MagicProductionInfo> m_pProductionMagic = [];

    public override List<MagicProductionInfo> Entries => m_pProductionMagic;

    /// <summary>Replaces the entries with those read from a record, which may have none.</summary>
    public void TakeSaved(MagicProductionData? pSaved)
    {
        m_pProductionMagic = pSaved?.m_pProductionMagic ?? [];
        // Other methods read each entry unchecked, so null ones and kinds outside the enum go
        // here; as uint, a negative kind is too large as well.
        m_pProductionMagic.RemoveAll(pEntry => pEntry is null || (uint)pEntry.m_eType >= (uint)MagicType.Max);
    }

    public int GetMagicProductionCount() => Entries.Count;
    public int GetProductionMagicAllNum() => Entries.Sum(pEntry => pEntry.m_iCapacityNum);
    public MagicProductionInfo? GetProductionMagic(int index) => Entries.ElementAtOrDefault(index);
    public MagicProductionInfo? GetProductionMagic(MagicProductionInfo pEntry) => Entries.Contains(pEntry) ? pEntry : null;
    public MagicProductionInfo? GetProductionUnit(MagicType eType) => Entries.Find(pEntry => pEntry.m_eType == eType);

    public MagicProductionInfo AddEmployMagic(MagicProductionInfo pEntry) => _Add(pEntry);
    public void EraseProductionUnit(MagicProductionInfo pEntry) => Entries.Remove(pEntry);
    /// <summary>
    /// Slot numbers of magic entries are not saved, so after a load they are all 0 until set, and
    /// List.Sort does not keep the order of equal ones.
    /// </summary>
    public void SortProductionMagicList() => Entries.Sort(new ProductionInfoComparer());
    public void ClearProductionMagicList() => Entries.Clear();
}
