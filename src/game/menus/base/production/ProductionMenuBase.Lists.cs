/*
 * Fills the two icon lists of a production window and turns touches on the offers into additions
 * to the queue. _Open builds both lists. After that the frame loop calls _FollowCapacity, which
 * refreshes the bar and the offers when the used capacity has changed, and _UpdateTouch, which
 * passes a tapped or held offer to _EmploymentProcess. That method edits the queue first and only
 * then calls _CountStock and _ShowCapacity, because both may read the queue afresh.
 */
namespace Velmora.Game;

// The two lists: the kinds on offer, which a tap or a hold adds to the queue, and the stock.
public abstract partial class ProductionMenuBase<TKind, TEntry>
{
    private const int OffersWithoutScrolling = 8;
    private const int StockWithoutScrolling = 4;

    /// <summary>The side of the square that a finger must stay in.</summary>
    private const float TouchSquare = 10f;

    protected readonly List<ProductionIcon<TKind>> m_pOffers = [];

    private readonly List<ProductionIcon<TKind>> m_pStock = [];
    /// <summary>
    /// The offer on which the current touch began, or null if it began elsewhere or on one that
    /// cannot be pushed. _RemoveOne clears it too, which ends a hold.
    /// </summary>
    private ProductionIcon<TKind>? m_pHeldOffer;
    private Vector3 m_vTouchPos;
    private int m_iTouchTimer;
    /// <summary>
    /// The used capacity as last shown; _FollowCapacity compares it with the current value to
    /// notice changes that did not come through the buttons.
    /// </summary>
    private int m_iCapacity;

    /// <summary>The kinds on offer, in display order.</summary>
    protected abstract IEnumerable<TKind> OfferedKinds { get; }

    /// <summary>What is held or queued; a kind may appear several times.</summary>
    protected abstract IEnumerable<(TKind Kind, int Num)> StockCounts { get; }

    /// <summary>The held frames until a hold first adds a piece, and those between the further ones.</summary>
    protected abstract (int First, int Next) RepeatFrames { get; }

    protected abstract int _GetLevel(TKind eKind);

    protected abstract bool _IsUnlocked(TKind eKind);

    private static void _Fill<T>(
        Node pList, List<ProductionIcon<TKind>> pIcons, IEnumerable<T> pItems, int iWithoutScrolling,
        Action<ProductionIcon<TKind>, T> setUp)
    {
        // The "item" template is not in pIcons, so it survives this and can be cloned again below.
        pIcons.ForEach(pIcon => pIcon.Node.Destroy());
        pIcons.Clear();
        var pGrid = pList.Get<Grid>("Grid");
        foreach (var item in pItems)
        {
            var pIcon = pGrid.Node.Child("item").Clone(pGrid.Node, active: true).Get<ProductionIcon<TKind>>();
            pIcon.Node.Name = $"item{pIcons.Count:000}";
            // Runs before Add, so pIcons.Count is still this icon's own index. _BuildOffers relies
            // on that for the index it passes: 0 for the first offer.
            setUp(pIcon, item);
            pIcons.Add(pIcon);
        }
        pGrid.Layout();
        pList.Get<ScrollView>().Enabled = pIcons.Count > iWithoutScrolling;
        pList.Get<ScrollView>().ResetPosition();
    }

    private void _BuildOffers() => _Fill(
        Node.Child($"{Noun}ListWindow/{Noun}List"), m_pOffers, OfferedKinds, OffersWithoutScrolling,
        (pIcon, eKind) => pIcon.InitializeOffer(m_pOffers.Count, eKind, _GetLevel(eKind), !_IsUnlocked(eKind)));

    private void _BuildStock()
    {
        // Entries of one kind merge into one icon: two hired units counted 1 each and a queued
        // entry of 3 show as 5.
        _Fill(
            DescWindow.Child($"CampWindow/{Noun}List"), m_pStock,
            StockCounts.Where(sCount => sCount.Num > 0).GroupBy(sCount => sCount.Kind, sCount => sCount.Num), StockWithoutScrolling,
            (pIcon, pCounts) => pIcon.InitializeStock(pCounts.Key, _GetLevel(pCounts.Key), pCounts.Sum()));

        // A faint sign of what will stand here, rather than an empty well.
        DescWindow.Child("CampWindow/Empty").Active = m_pStock.Count == 0;
    }

    /// <summary>
    /// Expects the queue to hold the change already. A kind without an icon, or one whose count
    /// drops to zero, makes _BuildStock recount from StockCounts; otherwise only the label changes
    /// and the scroll position stays.
    /// </summary>
    private void _CountStock(TKind eKind, int iChange)
    {
        var pIcon = m_pStock.Find(pListed => pListed.Kind.Equals(eKind));
        pIcon?.AddLabel(iChange);
        if (pIcon == null || pIcon.GetNum() <= 0)
            _BuildStock();
    }

    private void _FollowCapacity()
    {
        if (UsedCapacity != m_iCapacity)
            _ShowCapacity();
    }

    private void _ShowCapacity()
    {
        m_iCapacity = UsedCapacity;
        DescWindow.Get<Label>("CapacityValue/Min").Text = m_iCapacity.ToString();
        // The cast avoids integer division, so 30 of 40 gives 0.75, and Max keeps a capacity of
        // zero from dividing by zero.
        DescWindow.Get<Slider>("CapacityValue/Bar").Value = (float)m_iCapacity / Math.Max(Facility.Capacity, 1);
        var iRest = RestCapacity;
        m_pOffers.ForEach(pOffer => pOffer._Update(iRest));
    }

    private void _UpdateTouch()
    {
        var eState = InputManager.Instance.GetState();
        var vPos = InputManager.Instance.GetTouchPos();
        if (eState == InputManager.State.Begin)
        {
            m_pHeldOffer = _PickOffer(vPos) is { } pOffer && pOffer.IsPush() ? pOffer : null;
            (m_vTouchPos, m_iTouchTimer) = (vPos, RepeatFrames.First);
            return;
        }
        if (m_pHeldOffer == null)
            return;

        // Measured from where the touch began, not from the last frame. The countdown is the last
        // condition of the hold test below, so frames outside the square or off the offer do not
        // use it up.
        var bInside = GlobalVariable.CheckVector3(m_vTouchPos, vPos, TouchSquare);
        if (eState == InputManager.State.Ended)
        {
            if (bInside)
                _EmploymentProcess(m_pHeldOffer);
            m_pHeldOffer = null;
        }
        else if (eState == InputManager.State.Moved && bInside && _PickOffer(vPos) == m_pHeldOffer && --m_iTouchTimer <= 0)
        {
            _EmploymentProcess(m_pHeldOffer);
            m_iTouchTimer = RepeatFrames.Next;
        }
    }

    private ProductionIcon<TKind>? _PickOffer(Vector3 vScreenPos)
    {
        var pHit = UiPointer.NodeAt(new Vector2(vScreenPos.X, vScreenPos.Y));
        // Only a hit on the offer's own node counts; one on a child node, such as a button inside
        // it, finds nothing.
        return m_pOffers.Find(pOffer => pOffer.Node == pHit);
    }
}
