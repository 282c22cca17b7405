namespace Velmora.Game;

/// <summary>A row about one chain of achievements: its number, the name of the shown member and a bar of its progress.</summary>
public abstract class AchievementRowBase : Component
{
    protected int m_iBarNum;
    protected int m_iBarMaxNum;

    /// <summary>Gives the grid a row for each chain that has members, numbered by its place in the table.</summary>
    public static List<TRow> FillList<TRow>(Node pGrid, List<RecordSammaryItem> pChains, PlayerRecord pRecord)
        where TRow : AchievementRowBase
    {
        var pShown = pChains.Index().Where(chain => chain.Item.GetItemCount() > 0).ToList();
        var pRows = IconGrid.Fill(pGrid, pShown.Count).Select(pNode => pNode.Get<TRow>()).ToList();
        foreach (var (pRow, (iPosition, pChain)) in pRows.Zip(pShown))
        {
            pRow.Node.Name = $"item{iPosition:000}";
            pRow._Fill(iPosition, pChain.GetShown(pRecord), pRecord);
        }
        return pRows;
    }

    public void SetTitleLabel(string strText) => _SetText("Title/Label", strText);

    public void SetTitleNum(string strText) => _SetText("Title/Num", strText);

    // The campaign's art already names a stage mark "icon_0109", so the open star has a name of its own.
    public void SetIcon(bool bComplete) => Node.Get<Image>("Icon").Sprite = bComplete ? "icon_0086" : "icon_star_empty";

    public void SetBar(int iValue, int iMax) => Node.Get<Slider>("Bar").Value = iMax > 0 ? (float)iValue / iMax : 0;

    protected virtual void _Fill(int iPosition, Achieve eId, PlayerRecord pRecord)
    {
        m_iBarMaxNum = AchievementManager.GetReleaseNum((int)eId);
        m_iBarNum = Math.Min(pRecord.GetAchievementProgress((int)eId), m_iBarMaxNum);
        SetTitleLabel(AchievementManager.GetAchievementItem((int)eId).GetName());
        SetTitleNum($"{iPosition + 1}");
        SetIcon(m_iBarNum == m_iBarMaxNum);
    }

    protected override void OnUpdate() => SetBar(m_iBarNum, m_iBarMaxNum);

    protected void _SetText(string strPath, string strText) => Node.Get<Label>(strPath).Text = strText;
}
