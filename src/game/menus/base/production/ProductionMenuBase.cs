namespace Velmora.Game;

/// <summary>
/// The window of a building with a queue. It edits the building's own queue, which the building goes on working through.
/// This file holds its frame and its buttons.
/// </summary>
/// <typeparam name="TKind">What the building makes.</typeparam>
/// <typeparam name="TEntry">An entry of its queue.</typeparam>
public abstract partial class ProductionMenuBase<TKind, TEntry> : Component, IButtonOwner
    where TKind : struct, Enum where TEntry : ProductionInfo
{
    private const float CommentIconGap = 30f;

    private readonly CrystalManager m_pCrystalManager = new();
    private readonly CrystalPrompt m_pPrompt = new();
    private int m_iCrystalNum;
    private bool m_bClose;
    private bool m_bGotoShop;
    private bool m_bInfo;

    /// <summary>The kind whose information page is asked for.</summary>
    protected TKind InfoKind { get; private set; }

    protected WorkshopBase Facility { get; private set; } = null!;

    protected ProductionQueue<TEntry> Queue { get; private set; } = null!;

    /// <summary>"Unit" or "Magic", as in "UnitListWindow".</summary>
    protected abstract string Noun { get; }

    /// <summary>The currency that the window's plate shows.</summary>
    protected abstract AssetCostKind Currency { get; }

    protected abstract CrystalShortTarget CrystalTarget { get; }

    protected abstract int UsedCapacity { get; }

    /// <summary>The largest size that can still be queued.</summary>
    protected virtual int RestCapacity => Facility.Capacity - UsedCapacity;

    /// <summary>The player may not decline the question of finishing now.</summary>
    protected virtual bool MustConfirm => false;

    protected Node DescWindow => Node.Child($"{Noun}ListWindow/DescWindow");

    protected Node CloseBtn => Node.Child("Window/CloseBtn");

    protected Node CrystalBtn => Node.Child($"ProductionWindow/{Noun}List/CrystalBtn");

    private PlateMenuBase Wallet => Node.Get<PlateMenuBase>($"Window/{Currency}NumUI");

    public bool IsEnd() => m_bClose;
    public bool IsShop() => m_bGotoShop;
    public bool IsInfo() => m_bInfo;
    public void SelectReset() => (m_bInfo, InfoKind) = (false, default);
    public void _FlagReset() => m_bClose = m_bGotoShop = m_bInfo = false;
    public void OnCloseButtonClick() => PikOnButtonClick(CloseBtn);

    public void PikOnButtonClick(Node pButton)
    {
        if (m_pPrompt.IsOpen || !_IsButtonAllowed(pButton))
            return;

        if (pButton == CloseBtn)
        {
            m_bClose = true;
            SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
        }
        else if (pButton == CrystalBtn)
        {
            if (Queue.Head != null)
                _AskFinishNow();
        }
        else if (m_pOffers.Find(pIcon => pIcon.Node == pButton.Parent) is { } pOffer)
        {
            (m_bInfo, InfoKind) = (true, pOffer.Kind);
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        }
        else if (m_pSlots.Find(pSlot => pSlot.GetEraseBtn() == pButton) is { Entry: { m_iCapacityNum: > 0 } pEntry })
        {
            _RemoveOne(pEntry);
        }
    }

    protected override void OnUpdate()
    {
        // A scene may leave the window active until it first opens it.
        if (Facility == null)
            return;

        _BeginFrame();
        if (m_pPrompt.IsOpen)
        {
            _UpdateDialog();
        }
        else if (Input.TryTakeBack())
        {
            OnCloseButtonClick();
        }
        else
        {
            _FollowQueue();
            _FollowCapacity();
            if (!m_bInfo)
                _UpdateTouch();
            _ShowTotalTime();
            Wallet.UpdateSlider(GlobalVariable.GetAssetValue(Currency)!.GetValue());
        }
    }

    protected virtual void _BeginFrame()
    {
    }

    protected virtual bool _IsButtonAllowed(Node pButton) => true;

    /// <summary>Moves everything queued into its stock and queues the stock's record.</summary>
    protected abstract void _FinishQueue();

    protected void _Open(WorkshopBase pFacility, ProductionQueue<TEntry> pQueue)
    {
        (Facility, Queue) = (pFacility, pQueue);
        _FlagReset();
        m_pHeldOffer = null;
        Node.Child("Window/Icon").X = -(Node.Get<Label>("Window/Label").TextWidth * 0.5f + CommentIconGap);
        Wallet.InitNumber(GlobalVariable.GetAssetValue(Currency)!);
        DescWindow.Get<Label>("CapacityValue/Max").Text = Facility.Capacity.ToString();

        _BuildOffers();
        _BindSlots();
        _LayOutSlots();
        _ShowCapacity();
        _BuildStock();
        _ShowTotalTime();
    }

    protected void _CloseWithDialog()
    {
        m_bClose = true;
        m_pPrompt.Close();
    }

    protected virtual void _AskFinishNow()
    {
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        m_pPrompt.AskFinishNow(m_iCrystalNum);
    }

    private void _UpdateDialog()
    {
        switch (m_pPrompt.Poll(MustConfirm))
        {
            case CrystalPrompt.Answer.Confirmed:
                _FinishNow();
                break;
            case CrystalPrompt.Answer.GotoShop:
                m_bGotoShop = m_bClose = true;
                break;
        }
    }

    private void _FinishNow()
    {
        // The queue may have run out while the player was being asked.
        if (Queue.Head == null)
            return;

        var pUpload = FacilityAutoUpload.Instance;
        GlobalVariable.UseAssetCost(AssetCostKind.Crystal, m_iCrystalNum);
        Facility.SetCompleteDate(GlobalVariable.GetNowTime());
        pUpload.AddSyncUseCrystal(m_iCrystalNum, CrystalKind.EtcShort, (int)CrystalTarget);
        _FinishQueue();
        Facility.QueueUpdate();
        pUpload.SendAllData();
        _ShowTotalTime();
    }
}
