/*
 * Fills the window's four labels for one kind of resource. Initialize picks the title, the stock
 * and the income: gold and mana add up their pumps' output per hour, while Resource shows a hero's
 * rental money. Both routes end in _Show.
 */
namespace Velmora.Game;

/// <summary>The small window under a resource counter: how much fits, and how much comes in.</summary>
public sealed class DetailWindowManager : Component
{
    private const int MinutesPerHour = 60;

    public AssetCostKind m_eCostKind;

    private static IEnumerable<FacilityBaseClass> Facilities =>
        Enumerable.Range(0, MapManager.GetFacilityDataCount()).Select(i => MapManager.GetFacilityData(i)!);

    /// <summary>
    /// A kind other than these three leaves the labels' texts as they were.
    /// </summary>
    public void Initialize(AssetCostKind eKind)
    {
        m_eCostKind = eKind;
        if (eKind == AssetCostKind.Gold)
            _ShowPumps(Msg.IFO_GOLD_NAME, GlobalVariable.GetGoldValue(), FacilityType.GoldPomp);
        else if (eKind == AssetCostKind.Mana)
            _ShowPumps(Msg.IFO_MANA_NAME, GlobalVariable.GetManaValue(), FacilityType.ManaPomp);
        else if (eKind == AssetCostKind.Resource)
            _Show(Msg.IFO_RESOURCE_NAME, GlobalVariable.GetResourceInfoValue(), Msg.IFO_DETAIL_RENTAL_NUM, _GetRentalMoney());

        GlobalVariable.ChangeUILabelFont(Node);
    }

    private static int _GetRentalMoney()
    {
        var pCharaMng = CharacterManager.Instance;
        // Takes the last hero facility before the first whose type fails IsHeroType, in map order.
        // If the first two pass and the third fails, the second alone supplies the amount; with
        // none, or without level data, it is 0.
        return Facilities.OfType<HeroBaseClass>()
            .Select(pBase => pBase.m_eSetHeroType)
            .TakeWhile(eHero => pCharaMng.IsHeroType(eHero))
            .Select(eHero => pCharaMng.GetHeroLevelInfo(eHero)?.GetHeroLevelItem(pCharaMng.GetUnitLevel(eHero)))
            .LastOrDefault()?.GetRentalMoney() ?? 0;
    }

    private void _ShowPumps(Msg eTitle, NumberInfo pStock, FacilityType ePump)
    {
        var pItem = FacilityItemManager.Instance.GetItem(ePump)!;
        // A boost multiplies a pump's own output: at 10 a minute with m_iParam3 at 2 it adds 20,
        // which is shown as 1200 an hour.
        var iPerMinute = Facilities.Where(pPump => pPump.GetFacilityType() == ePump)
            .Sum(pPump => pItem.GetLevelItem(pPump.GetLevel()).GetPramA() * (pPump.IsBoost() ? pItem.m_iParam3 : 1));
        _Show(eTitle, pStock, Msg.IFO_DETAIL_TOTAL_PRODUCTION, iPerMinute * MinutesPerHour);
    }

    private void _Show(Msg eTitle, NumberInfo pStock, Msg eIncomeTitle, int iIncome)
    {
        Node.Get<Label>("Title").Text = MessageManager.GetText(eTitle);
        Node.Get<Label>("Capacity/Num").Text = $"{pStock.m_iMaxValue}";
        Node.Get<Label>("Production/Title").Text = MessageManager.GetText(eIncomeTitle);
        Node.Get<Label>("Production/Num").Text = $"{iIncome}";
    }
}
