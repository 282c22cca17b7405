/*
 * Builds the rows and slots and keeps the capacity sums right. _ClearLists runs when the menu
 * opens and _SetData once the heroes have arrived. After that _PutIn and _TakeOut move things
 * between rows and slots, and both end in _CheckItemCost, which tells each row how much capacity
 * remains. Filled slots must stay in front of empty ones: _PutIn relies on it and _TakeOut
 * restores it.
 */
namespace Velmora.Game;

// The rows on offer, and the slots that they go into.
public sealed partial class RecoveryMenuManager
{
    private const int HeroCost = 6;

    private int m_iCostMax;

    private RowList<MagicItemManager> m_pMagicList => field ??= new(Node.Child("Magic/List/Grid/item"));
    private RowList<HeroItemManager> m_pHeroList => field ??= new(Node.Child("Hero/List/Grid/item"));
    private RowList<ProductItemManager> m_pSlotList => field ??= new(Node.Child("SetList/List/Grid/item"));

    /// <summary>
    /// Summed from the slots on each read, so it is right as soon as a count or cost has changed.
    /// With two magics of cost 2 and one hero of cost 6 it is 10.
    /// </summary>
    private int UsedCost => m_pSlotList.Sum(pSlot => pSlot.GetNum() * pSlot.GetCost());

    /// <summary>The best lab on the map or in storage; null without any.</summary>
    private static int? _GetLaboLevel() =>
        MapManager.m_pFacilityClassList.Where(pLabo => pLabo.m_eFacilityType == FacilityType.MagicLabo)
            .Select(pLabo => pLabo.GetLevel())
            .Concat(GlobalVariable.GetStorageList().Where(pItem => pItem.GetFacilityType() == FacilityType.MagicLabo)
                .Select(pItem => pItem.GetLevel()))
            .Max(iLevel => (int?)iLevel);

    private void _ClearLists()
    {
        m_pMagicList.DestroyRows();
        m_pHeroList.DestroyRows();
        m_pSlotList.DestroyRows();
        m_iCostMax = GlobalVariable.m_pPlayerSaveData.iStorageMax;
        Node.Get<Label>("SetList/Cost/Max").Text = $"{m_iCostMax}";
        Node.Child("Hero/Label").Active = false;
        _CheckItemCost();
    }

    private void _SetData(List<HeroListInfo> pHeroes)
    {
        var iLaboLevel = _GetLaboLevel();
        foreach (var (index, eMagic) in GlobalVariable.GetMagicInfoList().Select(pMagic => pMagic.m_eMagicType).Index())
        {
            // Without any lab the level is null and every magic stays locked.
            var bUnlock = iLaboLevel is { } iLevel && FacilityItemManager.Instance.IsUnlock(iLevel, eMagic);
            // Fever is never offered. The index was taken before this test, so the later magics
            // keep their place in the info list.
            if (eMagic != MagicType.Fever)
                m_pMagicList.AddRow(index).Initilaze(eMagic, Products.GetSize(eMagic), bUnlock);
        }

        foreach (var pHero in pHeroes)
        {
            var eKind = (CharacterType)Column.ToInt(pHero.unitid);
            var pRow = m_pHeroList.AddRow();
            // A unit id that isn't a known hero type is replaced by HERO_REDDRAGON, so the row
            // always has a hero to show.
            pRow.Initilaze(
                ReplyText.ToName(pHero.name), CharacterManager.Instance.IsHeroType(eKind) ? eKind : CharacterType.HERO_REDDRAGON,
                Column.ToInt(pHero.unitrank), HeroCost, Column.ToInt(pHero.lv), Column.ToInt(pHero.borrownum),
                Column.ToInt(pHero.friendflg) != 0);
            pRow.SetLender(pHero.pid, ReplyText.ToName(pHero.name));
        }

        // One slot per point of capacity is enough even if each thing costs 1 and no two are
        // alike.
        for (var i = 0; i < m_iCostMax; i++)
            m_pSlotList.AddRow().Initilaze();

        Node.Child("Hero/Label").Active = pHeroes.Count == 0;
        m_pMagicList.Layout();
        m_pHeroList.Layout();
        m_pSlotList.Layout();
        // Needed last, since rows start as On and only this call switches off those that are
        // locked or too dear.
        _CheckItemCost();
    }

    private void _CheckItemCost()
    {
        Node.Get<Label>("SetList/Cost/Num").Text = $"{UsedCost}";
        foreach (var pRow in m_pMagicList.Concat<RecoveryRow>(m_pHeroList))
            pRow.CheckCost(m_iCostMax - UsedCost);
    }

    // The filled slots come first, so the search meets a slot of the same thing before it meets an empty one.
    private void _PutIn(RecoveryRow pRow)
    {
        // Magics of one type share a slot and raise its count. If no slot is free or matching,
        // nothing is put in. The cost isn't tested here; the caller must ask CanChoose first.
        if (pRow is MagicItemManager pMagic && FindSlot(pSlot => pSlot.GetMagicType() == pMagic.GetMagicType()) is { } pMagicSlot)
        {
            pMagicSlot.SetImage(pMagic.GetMagicType());
            Fill(pMagicSlot, Products.GetLevel(pMagic.GetMagicType()));
        }
        else if (pRow is HeroItemManager pHero && FindSlot(pSlot => _Holds(pSlot, pHero)) is { } pHeroSlot)
        {
            pHeroSlot.SetImage(pHero.GetHeroType());
            // Has to be set before Fill, which runs the cost check: an unmarked hero would be
            // switched Off by its own cost. With a capacity of 10 and a cost of 6, only 4 is left
            // after it goes in.
            pHero.DistSetWindow(true);
            Fill(pHeroSlot, pHero.GetHeroLevel());
        }

        ProductItemManager? FindSlot(Func<ProductItemManager, bool> isSame) =>
            m_pSlotList.Find(pSlot => !pSlot.IsSet() || isSame(pSlot));

        void Fill(ProductItemManager pSlot, int iLevel)
        {
            pSlot.SetLevel(iLevel);
            pSlot.SetCost(pRow.GetCost());
            pSlot.AddNum();
            _CheckItemCost();
        }
    }

    /// <summary>
    /// Heroes of the same type and level share a slot even when different players lend them.
    /// </summary>
    private static bool _Holds(ProductItemManager pSlot, HeroItemManager pHero) =>
        pSlot.GetHeroType() == pHero.GetHeroType() && pSlot.GetLevel() == pHero.GetHeroLevel();

    private void _TakeOut(ProductItemManager pSlot)
    {
        m_pHeroList.Find(pHero => pHero.IsSet() && pHero.GetHeroType() == pSlot.GetHeroType())?.DistSetWindow(false);
        pSlot.SubNum();
        if (!pSlot.IsSet())
        {
            // The slots behind move up by one: A, B, C, empty becomes A, C, empty, empty when B
            // runs out. The last slot has nothing behind it to copy, so it is cleared by itself;
            // otherwise a full list would show its last entry twice.
            for (var i = m_pSlotList.IndexOf(pSlot); i + 1 < m_pSlotList.Count; i++)
                m_pSlotList[i].CopyFrom(m_pSlotList[i + 1]);
            m_pSlotList[^1].Initilaze();
        }
        _CheckItemCost();
    }
}
