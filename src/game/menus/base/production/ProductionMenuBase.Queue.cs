namespace Velmora.Game;

// The queue: its slots, its times, and adding to it and taking from it.
public abstract partial class ProductionMenuBase<TKind, TEntry>
{
    private const int SlotCount = 6;

    protected readonly List<ProductionSlot<TKind, TEntry>> m_pSlots = [];

    protected virtual Color TotalTimeColor => Color.White;

    protected abstract TKind _GetKind(TEntry pEntry);

    protected abstract TEntry _CreateEntry(TKind eKind);

    protected abstract TimeSpan _GetPieceTime(TEntry pEntry);

    protected virtual bool _MayAdd(TKind eKind) => true;

    /// <summary>One piece is paid for and in the queue.</summary>
    protected abstract void _OnAdded(TKind eKind);

    /// <summary>One piece has left the queue and is still to be refunded.</summary>
    protected abstract void _OnRemoved(TKind eKind, bool bEntryEmptied);

    /// <summary>Whether emptying this entry costs the head the progress of its current piece.</summary>
    protected abstract bool _RestartsHead(TEntry pEmptied);

    protected virtual void _QueueRecords()
    {
        FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
        Facility.QueueUpdate();
    }

    protected TEntry? _FindEntry(TKind eKind) => Queue.Entries.Find(pEntry => _GetKind(pEntry).Equals(eKind));

    protected IEnumerable<(TKind Kind, int Num)> _GetCounts(ProductionQueue<TEntry> pQueue) =>
        pQueue.Entries.Select(pEntry => (_GetKind(pEntry), pEntry.m_iCapacityNum));

    private void _BindSlots()
    {
        for (var i = m_pSlots.Count; i < SlotCount; i++)
        {
            m_pSlots.Add(Node.Get<ProductionSlot<TKind, TEntry>>($"ProductionWindow/{Noun}List/item/{i}"));
            m_pSlots[i].Initialize(i);
        }
    }

    private void _LayOutSlots()
    {
        foreach (var (i, pSlot) in m_pSlots.Index())
        {
            if (Queue.Entries.ElementAtOrDefault(i) is { } pEntry)
                pSlot.Show(pEntry, _GetKind(pEntry));
            else
                pSlot.Clear();
        }
        _ChainTimes();
    }

    /// <summary>Notices that the building has finished an entry.</summary>
    private void _FollowQueue()
    {
        if (!m_pSlots.Where(pSlot => pSlot.Entry != null).Select(pSlot => pSlot.Kind)
            .SequenceEqual(Queue.Entries.Take(SlotCount).Select(_GetKind)))
        {
            _LayOutSlots();
        }
    }

    /// <summary>Starts each entry when those before it will be done, so that the building needs only to step the head.</summary>
    private void _ChainTimes()
    {
        var tStart = Queue.Head?.m_tLastUpdateTime ?? default;
        foreach (var pEntry in Queue.Entries)
        {
            var tPiece = _GetPieceTime(pEntry);
            pEntry.SetLastUpdateTime(tStart);
            pEntry.SetCompleteTime(tStart + tPiece);
            tStart += tPiece * pEntry.m_iCapacityNum;
        }
    }

    private void _ShowTotalTime()
    {
        var tNow = GlobalVariable.GetNowTime();
        var tEnd = Queue.Entries.Aggregate(
            Queue.Head?.m_tLastUpdateTime ?? tNow, (tSoFar, pEntry) => tSoFar + _GetPieceTime(pEntry) * pEntry.m_iCapacityNum);
        var tLeft = tEnd > tNow ? tEnd - tNow : TimeSpan.Zero;

        var pTime = DescWindow.Get<Label>("EmployTime/Time");
        pTime.Text = (tLeft.TotalHours >= 1 ? $"{(int)tLeft.TotalHours:00}:" : "") + $"{tLeft.Minutes:00}:{tLeft.Seconds:00}";
        pTime.Color = TotalTimeColor;
        m_iCrystalNum = m_pCrystalManager.GetCrystal(tLeft);
        CrystalBtn.Get<Label>("Num").Text = m_iCrystalNum.ToString();
    }

    private void _EmploymentProcess(ProductionIcon<TKind> pOffer)
    {
        var (eCost, iCost) = pOffer.Price;
        if (!pOffer.IsPush() || !_MayAdd(pOffer.Kind) || !GlobalVariable.IsSufficientAssetCost(eCost, iCost))
            return;

        if (_FindEntry(pOffer.Kind) is not { } pEntry)
        {
            if (Queue.Entries.Count >= SlotCount)
                return;
            pEntry = _CreateEntry(pOffer.Kind);
            pEntry.SetLastUpdateTime(GlobalVariable.GetNowTime());
            Queue.Entries.Add(pEntry);
        }

        pEntry.AddCapacityNum(1);
        GlobalVariable.UseAssetCost(eCost, iCost);
        _LayOutSlots();
        _CountStock(pOffer.Kind, 1);
        _OnAdded(pOffer.Kind);
        _ShowCapacity();
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    private void _RemoveOne(TEntry pEntry)
    {
        m_pHeldOffer = null;
        pEntry.SubCapacityNum(1);
        var bEmptied = pEntry.m_iCapacityNum <= 0;
        if (bEmptied)
        {
            var bRestart = _RestartsHead(pEntry);
            Queue.Entries.Remove(pEntry);
            if (bRestart)
                Queue.Head?.SetLastUpdateTime(GlobalVariable.GetNowTime());
        }

        _LayOutSlots();
        _CountStock(_GetKind(pEntry), -1);

        // Only now, so that the records queued for the server no longer hold the piece.
        _OnRemoved(_GetKind(pEntry), bEmptied);
        _ShowCapacity();
    }
}
