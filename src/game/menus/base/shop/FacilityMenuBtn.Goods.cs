/*
 * Works out the amount, price and lock of cards that top up a wallet, add room or workers, or sell
 * store products. Conversions and packs turn a percentage of a wallet's maximum into m_iMoneyNum
 * and price that amount, so the maximum has to be updated first. _InitPack and _InitSpecialItem
 * continue a card that Initialize for a FacilityItem has begun; the other entry points call _Begin
 * themselves. A card without room for its goods is locked.
 */
using System.Globalization;

namespace Velmora.Game;

// The cards of things that are granted at once: packs, special items, workers, conversions and store products.
public sealed partial class FacilityMenuBtn
{
    private const int CapacityLimit = 50;
    private const int RecoveryLimit = 22;
    private const int WholeWallet = 100;
    private const int OfferFontSize = 16;

    /// <summary>
    /// The amounts along the conversion price curve, whose prices come from m_pAlchemyParam.
    /// </summary>
    private static readonly int[] s_iAlchemyAmounts = [30, 300, 3_000, 30_000, 300_000, 3_000_000];

    /// <summary>The price of more recovery room, by the room the player has; a negative one is not shown.</summary>
    private static readonly Dictionary<int, int> s_iRecoveryPrices =
        new() { [10] = 500, [13] = 1000, [16] = 2000, [19] = 4000, [RecoveryLimit] = -1 };

    private static PlayerSaveData Player => GlobalVariable.GetPlayerInfo();

    /// <summary>Locks the friend or recovery card of a player who has all the room there is.</summary>
    public bool IsCapacityMax()
    {
        var (iValue, eName) = m_itemID switch
        {
            ShopItemID.AddFriend => (Player.iFriendMax, Msg.IFO_FRIEND_CAPACITY),
            ShopItemID.AddRecovery => (Player.iStorageMax, Msg.IFO_RECOVERY_COST),
            _ => (0, Msg.Max),
        };
        // Any other item takes the value 0 from the switch and so is not full.
        if (iValue >= CapacityLimit)
            _LockAsFull(MessageManager.GetText(eName));
        return iValue >= CapacityLimit;
    }

    /// <param name="iNum">How many workers the offer adds.</param>
    public void Initialize(FacilityWorkerItem pWorkerItem, int iNum)
    {
        var iWorkers = GlobalVariable.GetWorkerNum();
        _Begin(ShopItemID.Worker, pWorkerItem.m_strName, pWorkerItem.m_strDesc, _GetWorkerIconFile(iNum, iWorkers));
        m_iAddWorkerNum = iNum;
        // Counts the workers the player has now, without those on offer.
        _ShowCounter(iWorkers, GlobalVariable.MaxWorkers);
        _SetCosts(pWorkerItem.m_eCostKind, pWorkerItem.m_iCostNum);
    }

    public void Initialize(AlchemyLabItem pAlchemyLabItemData)
    {
        var pRow = pAlchemyLabItemData;
        var strResource = Currency.GetName(AssetCostKind.Resource);
        // Has to precede _ShareOf, which takes its percentage from the wallet's maximum.
        GlobalVariable.UpdateMaxResourceValue();
        _Begin(pRow.m_itemID, $"{strResource} {pRow.m_iCost}%", pRow.m_strDesc, GetAlchemyIconFile(pRow.m_itemID));
        (m_pInfoBtn.Active, m_bAlchemy, m_bCosts, m_tConvertTime) = (false, true, true, pRow.GetConvertTime());
        _Label("Timer").Text = GlobalVariable.GetTimeStr(m_tConvertTime, GlobalVariable.IsDispTimeSecond(m_tConvertTime));
        // On these rows m_iCost is a percentage, not a price, and it also chooses the size text.
        _Label("Convert").Text = MessageManager.GetText(pRow.m_iCost switch
        {
            10 => Msg.FCT_CONVERT_L,
            6 => Msg.FCT_CONVERT_M,
            2 => Msg.FCT_CONVERT_S,
            _ => Msg.Max,
        });

        // With a maximum of 50,000, a 6 percent row converts 3,000.
        m_iMoneyNum = _ShareOf(GlobalVariable.GetResourceInfoValue(), pRow.m_iCost);
        var iPrice = _PriceOf(m_iMoneyNum, s_iAlchemyAmounts, GlobalVariable.m_pAlchemyParam);
        // Gold and mana are each charged the whole price; it is not split between them.
        _SetCosts(AssetCostKind.Gold, iPrice, AssetCostKind.Mana, m_iMoneyNum > 0 ? iPrice : pRow.m_iCost);
        _ShowAmount();
        if (GlobalVariable.FullCheckAssetCost(AssetCostKind.Resource, m_iMoneyNum))
            _LockAsFull(strResource);
    }

    public void InitBuyCrystal()
    {
        _Begin(ShopItemID.BuyCrystal, Currency.GetName(AssetCostKind.Crystal), "", StoreIcon);
        Surface.Child("PricePlate").Active = false;
        (m_pInfoBtn.Active, m_bMobilePurchaseItem, m_bTreasure) = (false, true, true);
    }

    public void InitializeStore(StoreItem storeItem, TeskStoreItem pStoreItem)
    {
        var pInfo = storeItem.StoreItemInfo;
        // No icon file is given because the picture is decoded from the store's own data after
        // _Begin.
        _Begin($"{storeItem.Id}", ArabicFixer.Fix(pInfo.ItemName), ArabicFixer.Fix(pInfo.Description), "");
        (m_bMobilePurchaseItem, m_bTreasure, m_fMoney) = (true, true, pStoreItem.GetPriceNum());
        m_pImageSprite.Picture = _DecodePicture(pInfo.IconName ?? "");
        _Label("CostNum").Text = pInfo.Cost.ToString(CultureInfo.InvariantCulture) + "$";
        if (storeItem.OfferEndDate is { } tEnd)
            (_Label("Timer").FontSize, _Label("Timer").Text) = (OfferFontSize, FixedText.OfferTimeLeft(tEnd - Clock.Now));
    }

    private static Picture? _DecodePicture(string strBase64)
    {
        // Base64 yields at most 3 bytes for 4 characters, so a buffer as long as the text is large
        // enough. Text that is malformed or decodes to nothing gives null instead of an exception.
        var pBytes = new byte[strBase64.Length];
        return Convert.TryFromBase64String(strBase64, pBytes, out var iLength) && iLength > 0
            ? Picture.FromBytes(pBytes[..iLength])
            : null;
    }

    private static int _ShareOf(NumberInfo pWallet, int iPercent) => Maths.RoundToInt(iPercent * 0.01f * pWallet.GetMaxValue());

    /// <summary>
    /// An amount below 1 costs nothing. Otherwise the curve's price is rounded up and is at least
    /// 1, so 12.1 becomes 13 and 0.2 becomes 1.
    /// </summary>
    private static int _PriceOf(int iAmount, int[] iAmounts, int[] iPrices) =>
        iAmount < 1 ? 0 : Math.Max((int)MathF.Ceiling(new PriceCurve(iAmounts, iPrices).At(iAmount)), 1);

    private static int _PackPriceOf(int iAmount, AssetCostKind eKind)
    {
        // The index selects both the amounts and the crystal prices of a kind, so the two sets of
        // tables have to share this order.
        int? iTable = eKind switch
        {
            AssetCostKind.Mana => 0,
            AssetCostKind.Gold => 1,
            AssetCostKind.Resource => 2,
            _ => null,
        };
        if (iTable is not { } i)
            return new CrystalManager().GetCrystal(iAmount, eKind);
        var iPrice = _PriceOf(iAmount, GlobalVariable.GetConvRefValue(i), GlobalVariable.GetConvRefCrystalValue(i));
        // The factor is applied after rounding up, so a resource price is a whole multiple of it.
        return eKind == AssetCostKind.Resource ? iPrice * CrystalManager.ResourceFactor : iPrice;
    }

    private void _InitPack(FacilityItem item)
    {
        GlobalVariable.UpdateMaxManaValue();
        GlobalVariable.UpdateMaxGoldValue();
        GlobalVariable.UpdateMaxResourceValue();
        (m_pInfoBtn.Active, m_bTreasure) = (false, true);

        var (eKind, iPercent) = (item.m_eRealizationCostKind, item.m_iMoney);
        var pWallet = GlobalVariable.GetAssetValue(eKind) ?? new NumberInfo(1, 1);
        var iRoom = pWallet.GetMaxValue() - pWallet.GetValue();
        // A full pack fills only what is left, the others give a share of the maximum. With a
        // maximum of 10,000 and 4,000 held, 100 percent gives 6,000 and 50 percent gives 5,000.
        m_iMoneyNum = iPercent == WholeWallet ? iRoom : _ShareOf(pWallet, iPercent);
        _SetCosts(item.m_eCostKind, _PackPriceOf(m_iMoneyNum, eKind));

        // A partial pack has to be smaller than the room: 5,000 is sold with 6,000 free, but the
        // card locks with exactly 5,000 free.
        if (m_iMoneyNum > 0 && (iPercent >= WholeWallet || m_iMoneyNum < iRoom))
        {
            _ShowAmount();
            return;
        }

        // Clears the price text, since a locked pack cannot be bought.
        _Label("CostNum").Text = "";
        _LockAsFull(eKind == AssetCostKind.Crystal ? "" : Currency.GetName(eKind));
    }

    private void _InitSpecialItem(FacilityItem item)
    {
        switch (m_itemID)
        {
            case ShopItemID.ChangeName:
                _Label("Title").Text = MessageManager.GetText(Msg.CHANGE_NAME);
                Back.Get<Label>("Title").Text = FixedText.ChangeNameTitle;
                break;
            case ShopItemID.RandomGifts:
                _Label("Title").Text = Back.Get<Label>("Title").Text = FixedText.RandomGiftsTitle;
                break;
            case ShopItemID.AddFriend:
                _ShowAddedSlots(item, Player.iFriendMax >= CapacityLimit);
                break;
            case ShopItemID.AddRecovery:
                // The price follows the room the player has: 13 costs 1000. Sizes outside the
                // table keep the item's own figure. This has to happen before _SetCosts reads
                // m_iMoney below.
                item.SetMoney(s_iRecoveryPrices.GetValueOrDefault(Player.iStorageMax, item.m_iMoney));
                _ShowAddedSlots(item, Player.iStorageMax >= RecoveryLimit);
                break;
        }

        _SetCosts(item.m_eCostKind, item.m_iMoney);
        // A negative price, as at RecoveryLimit, is left blank.
        _Label("CostNum").Text = m_iCostNum < 0 ? "" : $"{m_iCostNum}";
    }

    private void _ShowAddedSlots(FacilityItem item, bool bAtLimit)
    {
        // For these items m_iCostNum is the number of slots added, while m_iMoney holds the price.
        _Label("Money").Text = $"+ {item.m_iCostNum}";
        if (bAtLimit)
            Lock();
    }

    private void _ShowAmount() => _Label("Money").Text = "+" + GlobalVariable.NumberSpacing(m_iMoneyNum);

    private void _LockAsFull(string strWhat) => Lock(MessageManager.GetText(Msg.FCT_TREASURE_MAX, strWhat));
}
