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

    /// <summary>Whether the rows made now form a list of players, whose free places and emptiness are shown.</summary>
    protected virtual bool IsPlayerList => true;

    protected Node[] _MakeRows(int iCount, int iScrollAbove = UnscrolledRows)
    {
        _ShowFreePlaces(iCount);
        return IconGrid.Fill(RowGrid, iCount, iScrollAbove);
    }

    /// <summary>An empty list says so, and a short one shows faint places under its rows for the first screen's rest.</summary>
    private void _ShowFreePlaces(int iCount)
    {
        var bList = IsPlayerList;
        Contents.Child("EmptyList").Active = bList && iCount == 0;
        foreach (var (i, pPlace) in Contents.Child("Places").Children.Index())
            pPlace.Active = bList && iCount > 0 && i >= iCount;
        if (Contents.Find("EmptyMark") is { } pSearchMark)
            pSearchMark.Active = !bList && iCount == 0;
    }
}
