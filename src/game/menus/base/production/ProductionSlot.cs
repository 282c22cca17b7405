namespace Velmora.Game;

/// <summary>One of the six places of a production window's queue. It shares its entry with the facility.</summary>
public abstract class ProductionSlot<TKind, TEntry> : Component where TKind : struct, Enum where TEntry : ProductionInfo
{
    private int m_iIndex;

    public TEntry? Entry { get; private set; }

    /// <summary>The kind that the slot pictures; the facility may since have moved another into the entry.</summary>
    public TKind Kind { get; private set; }

    public int GetCharaNum() => Entry?.m_iCapacityNum ?? 0;

    public TEntry? GetUnitInfo() => Entry;

    public Picture? GetTexture() => Entry == null ? null : Node.Get<Image>("base/image").Picture;

    public Node GetEraseBtn() => Node.Child("base/EraseBtn");

    public void Initialize(int index)
    {
        m_iIndex = index;
        Clear();
    }

    public void Show(TEntry pEntry, TKind eKind)
    {
        (Entry, Kind) = (pEntry, eKind);
        pEntry.SetIndex(m_iIndex);
        Node.Get<Image>("base/image").Picture = _GetPicture();
        _Draw();
    }

    public void Clear()
    {
        (Entry, Kind) = (null, default);
        _Draw();
    }

    protected override void OnLateUpdate() => _Draw();

    protected abstract Picture _GetPicture();

    protected abstract string _GetPieceTimeText(TEntry pEntry);

    /// <summary>The head counts down; the others show how long one piece will take.</summary>
    private void _Draw()
    {
        Node.Child("base").Active = GetCharaNum() > 0;
        if (Entry == null)
            return;

        Node.Get<Label>("base/Num").Text = Entry.m_iCapacityNum.ToString();
        Node.Get<Label>("base/time").Text = m_iIndex == 0 ? Entry.GetLastUpdateTimeString() : _GetPieceTimeText(Entry);
    }
}
