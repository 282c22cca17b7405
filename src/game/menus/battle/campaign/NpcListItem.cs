/*
 * Fills a row of labels, first with a placeholder and, once SetData brings a record, with the
 * opponent's number, name, level and amounts; Initialize must run first, as it supplies the
 * number.
 */
namespace Velmora.Game;

/// <summary>A row that shows the record of a computer opponent.</summary>
public sealed class NpcListItem : Component
{
    /// <summary>
    /// In the order in which SetData passes its texts.
    /// </summary>
    private static readonly string[] LabelNames = ["Label", "Name", "Level", "Mana", "Gold", "Crystal"];

    private int m_index;
    private PlayerSaveData? m_pData;

    public void Initialize(int index)
    {
        m_index = index;
        _Show("NoData");
    }

    public void SetData(PlayerSaveData pData)
    {
        m_pData = pData;
        _Show($"NPC_{m_index:000}", pData.GetPlayerName(), $"{pData.sLevel.m_iValue}",
            $"{pData.sMana.m_iValue}", $"{pData.sGold.m_iValue}", $"{pData.sResource.m_iValue}");
    }

    public int GetIndex() => m_index;

    public PlayerSaveData? GetData() => m_pData;

    private void _Show(params string[] strTexts)
    {
        // Labels beyond the given texts are emptied, so a reused row keeps no old values.
        foreach (var (i, strName) in LabelNames.Index())
            Node.Get<Label>(strName).Text = strTexts.ElementAtOrDefault(i) ?? "";
    }
}
