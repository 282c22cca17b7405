namespace Velmora.Game;

/// <summary>A tab of <see cref="FriendRankingManager"/>: a list of players whose profiles can be asked for.</summary>
public abstract class SocialTabBase : SocialMenuBase
{
    /// <summary>A list of this many rows stands still.</summary>
    protected const int UnscrolledRows = 2;

    public bool m_bInfoBtn;
    public string m_sPlayerID = "";

    protected Node Contents => field ??= Node.Child("offset");
    private Node RowGrid => field ??= Contents.Child("ScrollPanel/Grid");

    public abstract void Initialize();

    public virtual void Reset() => (m_bClose, m_bInfoBtn, m_sPlayerID) = (false, false, "");

    public void Disp(bool bShow) => Contents.Active = bShow;

    protected void _ClearRows<TRow>(List<TRow> pRows) where TRow : PlayerRowBase
    {
        pRows.ForEach(pRow => pRow.Release());
        pRows.Clear();
        _MakeRows(0);
    }

    protected Node[] _MakeRows(int iCount, int iScrollAbove = UnscrolledRows)
    {
        Contents.Child("EmptyMark").Active = iCount == 0;
        return IconGrid.Fill(RowGrid, iCount, iScrollAbove);
    }
}
