/*
 * Reads one decoration kind and its buffs from a table row, with the list position serving as the
 * level.
 */
namespace Velmora.Game;

/// <summary>What one kind of decoration gives its neighbours, level by level.</summary>
public sealed class DecoEffectInfo : ITableRow
{
    public List<DecoEffectItem> m_pItemList = [];
    public FacilityType m_eDecoType;

    public void Initialize(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        var eType = line.Member(FacilityType.Max);
        // A kind outside this enum range is stored as None, so a search by its type won't find the
        // row.
        m_eDecoType = eType is >= FacilityType.DecoCactus and <= FacilityType.DecoFlowerbed ? eType : FacilityType.None;
        var iTopLevel = line.Int();
        // The column holds the highest level counted from 0, so a 2 means three entries.
        m_pItemList = [.. line.Repeat(iTopLevel + 1, () => DecoEffectItem.Read(line))];
    }

    public FacilityType GetDecoType() => m_eDecoType;

    public DecoEffectItem? GetLevelItem(int iLevel) => m_pItemList.ElementAtOrDefault(iLevel);
}
