namespace Velmora.Game;

/// <summary>A kind in a production window: either on offer with its price, or in the stock list with a count.</summary>
public abstract class ProductionIcon<TKind> : ButtonBaseClass where TKind : struct, Enum
{
    private const string LockedCover = "plt_0107";
    private const string FullCover = "plt_0106";

    private static readonly Color s_cUnaffordable = Color.FromBytes(255, 0, 0, 255);

    private int m_iIndex;
    private int m_iLevel;
    private int m_iNum;
    private bool m_bPush;
    private bool m_bLock;

    public TKind Kind { get; private set; }

    /// <summary>The price of one piece.</summary>
    public abstract (AssetCostKind Kind, int Amount) Price { get; }

    /// <summary>The capacity that one piece takes.</summary>
    protected abstract int Size { get; }

    /// <summary>The child that shows the currency beside the price.</summary>
    protected abstract string CurrencyMark { get; }

    private Label Caption => Node.Get<Label>("Label");

    public int GetIndex() => m_iIndex;
    public int GetLevel() => m_iLevel;
    public int GetNum() => m_iNum;

    /// <summary>Whether one can be added to the queue now.</summary>
    public bool IsPush() => m_bPush && !m_bLock;

    public void InitializeOffer(int index, TKind eKind, int iLevel, bool bLock)
    {
        (m_iIndex, m_bLock, m_bPush) = (index, bLock, true);
        _Show(eKind, iLevel);
        Node.Get<Image>("Gray").Sprite = bLock ? LockedCover : FullCover;
        Node.Child("Gray").Active = bLock;
        Node.Child(CurrencyMark).Active = Node.Child("Belt").Active = !bLock;
        Caption.Text = bLock ? "" : Price.Amount.ToString();
    }

    public void InitializeStock(TKind eKind, int iLevel, int iNum)
    {
        _Show(eKind, iLevel);
        AddLabel(iNum - m_iNum);
    }

    public void AddLabel(int iNum)
    {
        m_iNum += iNum;
        Caption.Text = _FormatCount(m_iNum);
    }

    /// <summary>Greys an offer that no longer fits, and reddens a price that the player cannot pay.</summary>
    public void _Update(int iRestCapacity)
    {
        if (m_bLock)
            return;

        var bPayable = GlobalVariable.IsSufficientAssetCost(Price.Kind, Price.Amount);
        var bFull = iRestCapacity < Size;
        Caption.Color = bPayable ? Color.White : s_cUnaffordable;
        Node.Child("Gray").Active = bFull;
        m_bPush = bPayable && !bFull;
    }

    protected abstract Picture _GetPicture();

    protected abstract string _FormatCount(int iNum);

    private void _Show(TKind eKind, int iLevel)
    {
        (Kind, m_iLevel) = (eKind, iLevel);
        Node.Get<Image>("image").Picture = _GetPicture();
    }
}
