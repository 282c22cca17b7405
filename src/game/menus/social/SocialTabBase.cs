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

    /// <summary>Whether the rows made now form a list of players, whose emptiness is told in words.</summary>
    protected virtual bool IsPlayerList => true;

    protected Node[] _MakeRows(int iCount, int iScrollAbove = UnscrolledRows)
    {
        _ShowEmptiness(iCount == 0);
        return IconGrid.Fill(RowGrid, iCount, iScrollAbove);
    }

    /// <summary>An empty list says so; one with rows shows those rows alone.</summary>
    private void _ShowEmptiness(bool bEmpty)
    {
        var bList = IsPlayerList;
        Contents.Child("EmptyList").Active = bList && bEmpty;
        if (Contents.Find("EmptyMark") is { } pSearchMark)
            pSearchMark.Active = !bList && bEmpty;
    }
}
