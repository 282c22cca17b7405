/*
 * Turns a started conversion into collectable resource once its end time has passed. Until then
 * _Process shows the countdown and hides the collect button; afterwards it moves the pending
 * amount into the ready amount and lets the player collect through GetResource. The end time
 * decides which of the two phases applies, for the menu mode as well. All amounts and the end time
 * are saved, so a conversion that ran out while the game was closed finishes at the first step in
 * the edit scene.
 */
namespace Velmora.Game;

/// <summary>The alchemy lab, which turns gold and mana into resource over real time.</summary>
public sealed class AlchemyClass : FacilityBaseClass
{
    private const string ButtonFolder = "design/UI/EditMenu/etc/";

    private static readonly Color s_cNumber = Color.FromBytes(0, 162, 255);

    private readonly FacilityEffect m_pEffect = new(EffectType.AlchemyLabo, new Vector3(0f, 6f, -5f));

    /// <summary>What the running conversion will make.</summary>
    private int m_iAlchemyValue;

    /// <summary>What is ready to collect.</summary>
    private int m_iResourceValue;

    /// <summary>The refund of a cancel, paid once in gold and once in mana.</summary>
    private int m_iReturnValue;
    /// <summary>
    /// Left at its default it lies far in the past, so a lab that never ran counts as finished.
    /// </summary>
    private DateTime m_tEndTime;
    private CollectButton m_pCollectButton = null!;

    public void AddResourceValue(int iValue) => m_iResourceValue += iValue;
    public void SubResourceValue(int iValue) => m_iResourceValue -= iValue;
    public void SetRecourceValue(int iValue) => m_iResourceValue = iValue;
    public int GetRecourceValue() => m_iResourceValue;
    public void SetAlchemyValue(int iValue) => m_iAlchemyValue = iValue;
    public int GetAlchemyValue() => m_iAlchemyValue;
    public void SetReturnCost(int iValue) => m_iReturnValue = iValue;
    public void SetEndTime(DateTime tTime) => m_tEndTime = tTime;

    public bool IsEndTime() => m_tEndTime < GlobalVariable.GetNowTime();

    public override OperationMenuMode GetOperationMenuMode() =>
        IsEndTime() ? OperationMenuMode.AlchemyBtn : OperationMenuMode.CanselAlchemyBtn;

    public override bool IsStorageType() => true;
    public override bool IsStorageDisp() => IsEndTime() && m_iResourceValue <= 0;

    public void SetEffect() => m_pEffect.Show(Node);

    /// <summary>Collects as much as the player has room for.</summary>
    public void GetResource()
    {
        if (m_iResourceValue <= 0)
            return;
        var pStock = GlobalVariable.GetResourceInfoValue();
        // With room for 50 and 80 ready, 50 are taken and 30 stay. A stock above its maximum gives
        // 0, not a negative amount. The check above keeps the upper bound positive, as Math.Clamp
        // throws when it is below the lower one.
        var iTaken = Math.Clamp(pStock.m_iMaxValue - pStock.m_iValue, 0, m_iResourceValue);
        m_iResourceValue -= iTaken;
        if (iTaken > 0)
            pStock.AddValue(iTaken);

        _PlayYieldEffect(EffectType.GetResource);
        UpNumberClass.Show(iTaken, s_cNumber, GetPosition());
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_GOLD);
        QueueUpdate();
        FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
    }

    /// <summary>The lab's own change is sent by the home scene, when it closes the menu.</summary>
    public void AlchemyCancel()
    {
        m_tEndTime = GlobalVariable.GetNowTime();
        // Without this, the next step would see the end time passed and pay out the cancelled
        // conversion.
        m_iAlchemyValue = 0;
        // The full amount goes to each kind: a value of 200 returns 200 mana and 200 gold.
        GlobalVariable.AddAssetCost(AssetCostKind.Mana, m_iReturnValue);
        GlobalVariable.AddAssetCost(AssetCostKind.Gold, m_iReturnValue);
        FacilityAutoUpload.Instance.AddSyncPlayerSaveData();
        FacilityAutoUpload.Instance.SendAllData();
    }

    public override string ToJsonString() => Json.Write(_Fill(new AlchemySaveData
    {
        iValue = m_iResourceValue,
        iAlchemyValue = m_iAlchemyValue,
        iReturnCost = m_iReturnValue,
        sEndTime = DateText.From(m_tEndTime),
    }));

    public override void LoadFromJsonString(string data)
    {
        var pRecord = Json.Read<AlchemySaveData>(data);
        if (!_Take(pRecord))
            return;
        (m_iResourceValue, m_iAlchemyValue, m_iReturnValue) = (pRecord.iValue, pRecord.iAlchemyValue, pRecord.iReturnCost);
        // A record without an end time leaves the current one in place.
        if (pRecord.sEndTime != null)
            m_tEndTime = DateText.Parse(pRecord.sEndTime);
        if (m_eSceneType == FactorySceneType.Edit && !IsEndTime())
            SetEffect();
    }

    protected override void _Initialize()
    {
        m_pCollectButton = new CollectButton(Node.Child("ResCollectButton"), ButtonFolder + "btn_0250", ButtonFolder + "btn_0251")
        {
            IsShown = false,
        };
        _SetUpKindAtFirstLevel(GetItem(), OperationMenuMode.AlchemyBtn);
    }

    protected override void _Process()
    {
        if (m_bAllStop)
            return;
        _HandOverToWaitClip();
        if (m_eSceneType != FactorySceneType.Edit)
            return;
        if (IsEndTime())
        {
            _FinishConversion();
            _UpdateCollection();
            return;
        }

        _ShowTimeLeft("Time", StaggeredTextHeight, m_tEndTime);
        // Resource left over from an earlier conversion keeps waiting behind the hidden button
        // until this one ends.
        m_pCollectButton.IsShown = false;
    }

    private void _FinishConversion()
    {
        // Runs at every step while the lab is idle, so the pending amount must be zeroed right
        // after: 100 ready and 50 pending give 150, and the next step adds 0. A negative amount
        // counts as 0.
        m_iResourceValue += Math.Max(m_iAlchemyValue, 0);
        m_iAlchemyValue = m_iReturnValue = 0;
        _HideTimeLeft();
        m_pEffect.Hide();
    }

    private void _UpdateCollection()
    {
        m_pCollectButton.IsShown = m_iResourceValue > 0;
        if (!m_pCollectButton.IsShown)
            return;
        // When the player's stock is full the button stays visible but cannot be used.
        m_pCollectButton.SetUsable(!GlobalVariable.GetResourceInfoValue().IsMax());
        if (m_pCollectButton.UpdateTouch())
            GetResource();
    }
}
