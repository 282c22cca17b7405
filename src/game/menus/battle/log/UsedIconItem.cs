namespace Velmora.Game;

/// <summary>A kind of unit or magic that a logged battle used, with its count.</summary>
public abstract class UsedIconItem<TKind> : ButtonBaseClass where TKind : struct, Enum
{
    private int m_iIndex;
    private TKind m_eCharaType;
    private int m_iLevel;
    private int m_iCapacityNum;
    private bool m_bNote;

    protected abstract StockInfo? Stock { get; }

    private Label m_pNumLabel => Node.Get<Label>("Label");

    public int GetIndex() => m_iIndex;
    public TKind GetCharacterType() => m_eCharaType;
    public int GetLevel() => m_iLevel;
    public bool IsNote() => m_bNote;
    public int GetCapacityNum() => m_iCapacityNum;

    public void SetNumber(int iVal) => m_pNumLabel.Text = $"{m_iCapacityNum = iVal}";

    /// <summary>Shows how many the player has in stock.</summary>
    public void UpdateNumber()
    {
        if (Stock is { } pStock)
            m_pNumLabel.Text = $"{pStock.m_iNum}";
    }

    protected void _Show(int index, TKind eKind, int iLevel, int iNum, bool bNote, Picture? pPicture)
    {
        (m_iIndex, m_eCharaType, m_iLevel, m_bNote) = (index, eKind, iLevel, bNote);
        Node.Get<Image>("image").Picture = pPicture;
        SetNumber(iNum);
        m_pNumLabel.Color = bNote ? Color.Red : Color.White;
        Node.Find("Gray")?.Active = bNote;
    }

    protected override void OnUpdate() => CanselTouchState();
}

/// <summary>A unit kind in a row of the battle log.</summary>
public sealed class GC_Of_IconItem : UsedIconItem<CharacterType>
{
    protected override StockInfo? Stock => GlobalVariable.GetUnitData(GetCharacterType());

    public void Initialize(int index, CharacterType eCharaType, int iLevel, int iNum, bool bNote, bool bRental) =>
        _Show(index, eCharaType, iLevel, iNum, bNote, CharaBtnIconBase.GetPicture(eCharaType, iLevel, bRental));
}

/// <summary>A magic in a row of the battle log.</summary>
public sealed class GM_Of_IconItem : UsedIconItem<MagicType>
{
    protected override StockInfo? Stock => GlobalVariable.GetMagicData(GetCharacterType());

    public void Initialize(int index, MagicType eCharaType, int iLevel, int iNum, bool bNote) =>
        _Show(index, eCharaType, iLevel, iNum, bNote, CharaBtnIconBase.GetPicture(eCharaType));
}
