/*
 * Runs the lab's magic queue against the real clock and moves finished pieces into the player's
 * stock. While the edit scene is active, _Process shows the sign for the head entry and passes
 * _CulcProductionNum to _StepQueue, which removes entries for as long as each one is used up. The
 * queue object holds what is still to be made, GlobalVariable holds what is finished, and both
 * count against the lab's capacity. Loading replaces the queue's entries and SetEmployMagic
 * empties them without waiting.
 */
namespace Velmora.Game;

/// <summary>The magic lab: brews the player's battle magic.</summary>
public sealed class MagicLaboClass : WorkshopBase
{
    public MagicProductionData m_pMagicProductionData = new();

    private readonly WorkSign m_pSign = new(fTimeZ: -15f, fIconZ: -15f);
    private readonly FacilityEffect m_pEffect = new(EffectType.MagicLabo, new Vector3(0f, 6f, -5f));

    public MagicProductionData GetMagicEmployData() => m_pMagicProductionData;
    public void SetMagicEmployData(MagicProductionData pData) => m_pMagicProductionData = pData;
    public void SetEffect() => m_pEffect.Show(Node);

    /// <summary>The room that the player's stock and this lab's queue take.</summary>
    public int GetUsedCapacity() => Products.GetMagicStockSize() + m_pMagicProductionData.GetTotalSize();

    public override string ToJsonString() => Json.Write(_Fill(new MagicLaboSaveData { magicData = m_pMagicProductionData }));

    public override void LoadFromJsonString(string data)
    {
        var pSave = Json.Read<MagicLaboSaveData>(data);
        if (!_Take(pSave))
            return;

        // Must run before Head is read, because it drops entries with an unknown kind and could
        // leave the queue empty.
        m_pMagicProductionData.TakeSaved(pSave.magicData);
        if (m_pMagicProductionData.Head != null && m_eSceneType == FactorySceneType.Edit)
            SetEffect();
    }

    public override bool IsStorageDisp() =>
        m_pMagicProductionData.Head == null && GlobalVariable.GetMagicInfoList().Sum(pMagic => pMagic.m_iNum) <= 0;

    public override void UpdateMaxIcon() => m_bMax = Products.GetMagicStockSize() >= SharedCapacity;

    /// <summary>
    /// A piece that finishes moves from queue to stock, so the sum stays the same: with pieces of
    /// size 1, 4 in stock and 3 queued make 7, and after one finishes 5 and 2 still make 7.
    /// </summary>
    public override bool _CheckCanbeIcon() => IsCompleteData() && GetUsedCapacity() < Capacity;

    /// <summary>Finishes the whole queue at once.</summary>
    public void SetEmployMagic()
    {
        foreach (var pEntry in m_pMagicProductionData.Entries)
            _AddToStock(pEntry.m_eType, pEntry.m_iCapacityNum);
        // Cleared only after the loop, since the loop walks this same list.
        m_pMagicProductionData.ClearProductionMagicList();
    }

    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.Magic);
        _JoinContacts();
        // Drops any queue set earlier, so a record has to be loaded after this.
        m_pMagicProductionData = new MagicProductionData();
    }

    protected override void _Process()
    {
        if (m_bAllStop || m_eSceneType != FactorySceneType.Edit)
            return;

        if (m_pMagicProductionData.Head is { } pHead)
        {
            m_pSign.Show(Node, pHead.m_tComplleteTime, CharacterType.CHR_NONE, pHead.m_eType);
            _StepQueue(m_pMagicProductionData, _CulcProductionNum, () => m_pMagicProductionData.Entries.RemoveAt(0));
        }
        else
        {
            m_pEffect.Hide();
            m_pSign.Hide();
        }
        _UpdateCapacityIcons(fMaxIconY: -2f, fCanbeIconZ: -1f, Msg.LAB_MAGIC_OK_LABEL);
    }

    /// <returns>Whether the entry is used up.</returns>
    private bool _CulcProductionNum(MagicProductionInfo? pEntry)
    {
        // Null means that no piece is due yet, so the entry stays at the head.
        if (pEntry?.Produce() is not { } iFinished)
            return false;

        _AddToStock(pEntry.m_eType, iFinished);
        QueueUpdate();
        FacilityAutoUpload.Instance.AddSyncMagicSaveData();
        // With 5 left and 2 due, 2 go to stock and the entry stays with 3; with 2 left and 3 due,
        // 2 go to stock and the entry is removed.
        return pEntry.m_iCapacityNum <= 0;
    }

    // An entry with nothing left adds no empty line to the stock.
    private static void _AddToStock(MagicType eType, int iNum)
    {
        if (iNum > 0)
            GlobalVariable.AddMagicNum(eType, iNum);
    }

    private sealed class MagicLaboSaveData : FacilityBaseSaveData
    {
        public MagicProductionData? magicData;
    }
}
