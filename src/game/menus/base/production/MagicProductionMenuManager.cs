/*
 * Supplies the shared production window with what is particular to a magic lab: six spells, mana
 * as the currency, the lab's capacity and its queue entries. Adding and removing a spell both end
 * in _QueueRecords, which asks for the magic save data to be uploaded before the base class queues
 * its records. Facility has to be a MagicLaboClass, because Lab casts it at each use.
 */
using static TovrinV5.Data.MagicType;

namespace Velmora.Game;

/// <summary>The magic lab's window: brews spells for mana, and gives back half for one that is erased.</summary>
public sealed class MagicProductionMenuManager : ProductionMenuBase<MagicType, MagicProductionInfo>
{
    protected override string Noun => "Magic";

    protected override AssetCostKind Currency => AssetCostKind.Mana;

    protected override CrystalShortTarget CrystalTarget => CrystalShortTarget.MagicLabo;

    protected override (int First, int Next) RepeatFrames => (6, 6);

    protected override int UsedCapacity => Lab.GetUsedCapacity();

    protected override IEnumerable<MagicType> OfferedKinds => [Explosion, Rolling, Typhoon, ClockUp, FreshFlash, Fever];

    /// <summary>
    /// The spell stock is not kept per lab, so the queues of the other labs are counted with this
    /// one's. A kind can occur several times.
    /// </summary>
    protected override IEnumerable<(MagicType Kind, int Num)> StockCounts =>
        GlobalVariable.GetMagicInfoList().Select(pMagic => (pMagic.m_eMagicType, pMagic.m_iNum))
            .Concat(Lab.GetOthers<MagicLaboClass>().Prepend(Lab).SelectMany(pLab => _GetCounts(pLab.GetMagicEmployData())));

    private MagicLaboClass Lab => (MagicLaboClass)Facility;

    public void Initialize(MagicProductionData pData, FacilityBaseClass pFacilityBaseClass) =>
        _Open((MagicLaboClass)pFacilityBaseClass, pData);

    public bool IsClose() => IsEnd();

    public MagicType GetSelectMagicType() => InfoKind;

    protected override MagicType _GetKind(MagicProductionInfo pEntry) => pEntry.m_eType;

    protected override MagicProductionInfo _CreateEntry(MagicType eKind) => new() { m_eType = eKind };

    protected override TimeSpan _GetPieceTime(MagicProductionInfo pEntry) => pEntry.GetCreateTime();

    protected override int _GetLevel(MagicType eKind) => Products.GetLevel(eKind);

    protected override bool _IsUnlocked(MagicType eKind) => FacilityItemManager.Instance.IsUnlock(Lab.GetLevel(), eKind);

    protected override bool _RestartsHead(MagicProductionInfo pEmptied) => true;

    protected override void _OnAdded(MagicType eKind) => _QueueRecords();

    protected override void _OnRemoved(MagicType eKind, bool bEntryEmptied)
    {
        // Whole-number division rounds the refund down: a spell priced at 25 mana gives back 12.
        // The mana is in the wallet before _QueueRecords asks for the upload.
        GlobalVariable.AddAssetCost(AssetCostKind.Mana, Products.GetLevelItem(eKind).GetMana() / 2);
        _QueueRecords();
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    protected override void _FinishQueue()
    {
        // Asks for the upload directly, so the base class's records are not queued from here.
        Lab.SetEmployMagic();
        SaveDataUpload();
    }

    // The wallet cannot wait for the window to close: a queue that ends as it began is not sent then, though mana was lost.
    protected override void _QueueRecords()
    {
        SaveDataUpload();
        base._QueueRecords();
    }

    private static void SaveDataUpload() => FacilityAutoUpload.Instance.AddSyncMagicSaveData();
}
