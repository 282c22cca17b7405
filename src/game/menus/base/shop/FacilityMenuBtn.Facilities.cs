/*
 * Fills the shop cards of facilities, monuments and decorations, and passes treasure and shield
 * items on to _InitPack and _InitSpecialItem. Each Initialize calls _Begin with the id, texts and
 * icon before it adds costs and counters. Monument and decoration cards lock themselves through
 * _LimitTo once the player owns the allowed number, while _InitFacility only shows its counter.
 */
namespace Velmora.Game;

// The cards of things that are placed on the map.
public sealed partial class FacilityMenuBtn
{
    private const int EffectFontSize = 19;
    private const int EffectWidth = 136;

    private static readonly Vector3 s_vEffectPos = new(-30, 88, 0);

    public static string GetBuildTimeText(TimeSpan tTime)
    {
        // Hours appear only when there are any: five minutes give 05:00, three hours give
        // 03:00:00.
        var strClock = (tTime.Hours > 0 ? $"{tTime.Hours:00}:" : "") + $"{tTime.Minutes:00}:{tTime.Seconds:00}";
        if (tTime.Days == 0)
            return strClock;
        var strDays = MessageManager.GetText(Msg.IFO_TIME_STRING_00, $"{tTime.Days}");
        // Whole days drop the clock. One day and 30 seconds give the day text followed by 00:30.
        return tTime == TimeSpan.FromDays(tTime.Days) ? strDays : $"{strDays} {strClock}";
    }

    public void Initialize(FacilityItem item)
    {
        var strIcon = item.m_eMenuKind is FacilityAssetMenuKind.Treasure or FacilityAssetMenuKind.Shield
            ? GetIconFile(item.m_itemID)
            : GetIconFile(item.m_eFacilityType);
        _Begin(item.m_itemID, item.m_strName, item.GetDescShort(), strIcon);
        // Set before the branch below, because _InitFacility looks up its counter and effect time
        // by this field.
        m_eFacilityType = item.m_eFacilityType;

        if (item.m_eMenuKind == FacilityAssetMenuKind.Treasure)
            _InitPack(item);
        else if (item.m_eMenuKind == FacilityAssetMenuKind.Shield)
            _InitSpecialItem(item);
        else
            _InitFacility(item);
    }

    /// <param name="iNum">How many the player may have.</param>
    public void Initialize(MonumentType eType, int iNum)
    {
        // A missing row stops with an exception that names the type, as the card could show
        // neither texts nor price.
        var pInfo = MonumentManager.GetMonumentInfo(eType) ?? throw new ContentException($"No monument row for {eType}.");
        (m_eMonumentType, m_bVitaMonument) = (eType, pInfo.m_eModelType == MonumentModelType.Vita);
        _Begin(m_bVitaMonument ? ShopItemID.VitaMonument : ShopItemID.Monument, pInfo.m_sName, pInfo.m_sDesc, GetIconFile(eType));
        _ShowEffectTime(pInfo.m_tTime);
        _SetCosts(pInfo.m_eCostType, pInfo.m_iCostValue);
        _LimitTo(MonumentManager.GetOnMapCount(eType), iNum);
    }

    public void Initialize(SpecialDecoType eType, int iMaxNum)
    {
        var pInfo = SpecialDecoManager.GetSpDecoInfo(eType) ?? throw new ContentException($"No decoration row for {eType}.");
        var eFacility = SpecialDecoManager.GetFacilityType(eType);
        // A decoration without a facility type has no row; its card keeps the current m_itemID and
        // gets an empty name.
        var pRow = eFacility == FacilityType.None ? null : FacilityItemManager.Instance.GetItem(eFacility);
        _Begin(pRow?.m_itemID ?? m_itemID, pRow?.m_strName ?? "", pInfo.m_sDesc, GetIconFile(eType));
        _SetCosts(pInfo.m_eCostType, pInfo.m_iCostValue);
        _LimitTo(FacilityItemManager.GetOwnedCount(eFacility), iMaxNum);
    }

    private void _InitFacility(FacilityItem item)
    {
        var pTables = FacilityItemManager.Instance;
        _Label("Timer").Text = GetBuildTimeText(item.CreateTimeSpan(0));
        // Without an unlock row for this type the card gets no counter. The allowed number grows
        // out of the fortress level.
        if (pTables.GetUnloCkInfo(FacilityType.Fortress)?.GetFortressUnlockItem(m_eFacilityType) is { } pUnlock)
            _ShowCounter(FacilityItemManager.GetOwnedCount(m_eFacilityType),
                pUnlock.GetUnlockNum(FacilityMenuManager.FortressLevel));

        var pLevel = item.GetLevelItem(0);
        m_bCosts = pLevel.IsCosts();
        // Level item 0 supplies the price of building, and both cost slots are read, so its arrays
        // need two entries.
        _SetCosts(pLevel.m_eCostKind[0], pLevel.m_iCostNum[0], pLevel.m_eCostKind[1], pLevel.m_iCostNum[1]);
        // Missing effect data falls back to zero, which _ShowEffectTime turns into a label without
        // a time.
        if (MapManager.IsFacilityDecoType(m_eFacilityType))
            _ShowEffectTime(pTables.GetDecoEffectInfo(m_eFacilityType)?.GetLevelItem(0)?.GetTime() ?? TimeSpan.Zero);
    }

    private void _ShowEffectTime(TimeSpan tTime)
    {
        // The Money label is reused for the effect, so its place, font size and width are changed
        // first.
        var pLabel = _Label("Money");
        (pLabel.Node.Position, pLabel.FontSize, pLabel.Width) = (s_vEffectPos, EffectFontSize, EffectWidth);
        pLabel.Text = tTime > TimeSpan.Zero
            ? MessageManager.GetText(Msg.FCT_DECO_EFFECT)
                + GlobalVariable.GetTimeStr(tTime, GlobalVariable.IsDispTimeSecond(tTime))
            : MessageManager.GetText(Msg.FCT_DECO_EFFECT_LABEL);
    }

    private void _LimitTo(int iOwned, int iAllowed)
    {
        _ShowCounter(iOwned, iAllowed);
        // Reaching the limit is enough: 3 of 3 locks the card, 2 of 3 leaves it open.
        if (iOwned >= iAllowed)
            Lock();
    }
}
