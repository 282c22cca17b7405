/*
 * Fills the second page after a battle the player fought as attacker, and changes the save data
 * while it does so. _OpenResultPage calls _SetPage2, which shows the spoils, credits a dropped
 * monument or decoration, lists what was used up, raises the heroes and, last of all, queues and
 * sends the changed data. The steps add to counts, experience and levels instead of setting final
 * values, so running them again for the same battle would grant everything again. Amounts come
 * from m_pBattleData and the battle's global state, which must still hold the finished battle when
 * the page opens.
 */
namespace Velmora.Game;

// The page of the player's own attack. Opening it gives the drops and the heroes' experience, and syncs them.
public sealed partial class BattleResultManager
{
    private const string BonusFolder = "design/UI/Result/";
    private const string NoExperience = "---";

    private static void _SyncResults()
    {
        // A battle on the player's own map leaves here with nothing queued or sent by this method.
        if (GlobalVariable.m_eBattlePlayType == BattlePlayType.MyMap)
            return;

        var pUpload = FacilityAutoUpload.Instance;
        // Only a stage queues the NPC list and the player's own save data; units, magic and
        // achievements are queued for the other attacks too. SendAllData comes last so that one
        // call covers all that was added before it.
        if (GlobalVariable.m_eBattlePlayType == BattlePlayType.Singleplay)
        {
            pUpload.AddNpcListUpdate();
            pUpload.AddSyncPlayerSaveData();
        }

        pUpload.AddSyncUnitSaveData();
        pUpload.AddSyncMagicSaveData();
        pUpload.AddSyncAchievementData(false);
        pUpload.SendAllData();
    }

    /// <summary>Removes the copies of a list's hidden "item".</summary>
    private static void _ClearItems(Node pList)
    {
        // The template named "item" has to survive, since _AddItem clones it for each entry.
        foreach (var pItem in pList.Children.Where(pChild => pChild.Name != "item"))
            pItem.Destroy();
    }

    /// <summary>
    /// Adds a copy of the list's template and hands back its icon for the caller to fill.
    /// </summary>
    private static CharaBtnIconBase _AddItem(Node pList, out int index)
    {
        // Read before the clone joins the list. The template counts as one child, so a list
        // holding just the template gives index 0 and the name "000", the next copy 1 and "001".
        // The new name also marks the copy for _ClearItems, which spares "item".
        index = pList.ChildCount - 1;
        var pItem = pList.Child("item").Clone(pList, active: true);
        pItem.Name = $"{index:000}";
        return pItem.Get<CharaBtnIconBase>();
    }

    private void _SetPage2()
    {
        _ShowPage(m_pPage2);
        // Both outcome labels are filled without asking which one is on show.
        m_pAnimations.Get<Label>("Win/label_70%").Text = $"{m_iCompletePercent}%";
        m_pAnimations.Get<Label>("Lose/label_0%").Text = $"{m_iCompletePercent}%";
        _ShowSpoils();
        _GiveBonus();
        _ShowUsedUnits();
        _RewardHeroes();

        var pTutorialMng = TutorialManager.Instance;
        // Moves the tutorial on only if it is waiting for the end of a battle; _MayLeave keeps the
        // player here until the tutorial reaches its back button step.
        if (pTutorialMng.m_bProcess && pTutorialMng.GetNowParam() == TutorialParam.BATTLE_END)
            pTutorialMng.NextStep();
        _SyncResults();
    }

    /// <summary>
    /// Shows what the player keeps. A battle against the player's own fortress, or a dream, keeps nothing: home reads the record
    /// again. Hero points and crystals are paid on the report, which the raid lesson does not send; a stage moves no points.
    /// </summary>
    private void _ShowSpoils()
    {
        var eType = GlobalVariable.m_eBattlePlayType;
        var bKept = eType != BattlePlayType.MyMap;
        var bReported = bKept && !BattleManager.IsUnreportedRaid;
        // Gold and mana come from the battle's running count, but the resource amount is replaced
        // by the one in m_pBattleData.
        var sSpoils = bKept ? Loot.Of(GlobalVariable.m_pBattleGetMaterial) with { Resource = m_pBattleData.m_iResource } : default;
        // Cuts the spoils to the room in the stores. Without a battle manager there is no limit to
        // apply, so the spoils are compared with themselves and nothing counts as lost.
        var sKept = sSpoils.Within(m_pBattleMng?.m_sStoreRoom ?? sSpoils);
        Show("00_HeroLevel", bReported && eType == BattlePlayType.Multiplaye ? m_pBattleData.m_iEXP : 0);
        Show("03_Gold", sSpoils.Gold, sKept.Gold);
        Show("04_Mana", sSpoils.Mana, sKept.Mana);
        Show("05_Resource", sSpoils.Resource, sKept.Resource);
        Show("06_Crystal", bReported ? m_pBattleData.m_iCrystal : 0);
        // The notice appears as soon as one of the amounts was cut.
        m_pPage2.Child("SpoilsUI/StoresFull").Active = sKept != sSpoils;

        // The page shows what the battle took, as both players' logs do; under it, how much of that the stores held.
        void Show(string strLine, int iValue, int? iKept = null)
        {
            m_pPage2.Get<Label>($"SpoilsUI/{strLine}/getValue").Text = $"{iValue}";
            // With 500 taken and 300 kept, the line shows 500 and the message names 300. If all
            // was kept, or no iKept was passed, the comparison is false and the text is cleared.
            m_pPage2.Get<Label>($"SpoilsUI/{strLine}/diffValue").Text =
                iKept < iValue ? MessageManager.GetText(Msg.IFO_BTL_RESULT_KEPT, $"{iKept}") : "";
        }
    }

    /// <summary>
    /// Shows a dropped monument or decoration and adds it to the player's count. When the matching
    /// resource flag is set, the slot's label is switched on and no count changes here.
    /// </summary>
    private void _GiveBonus()
    {
        var pItem = m_pPage2.Child("BonusUI/Offset/item");
        var (eMonument, eDecoration) = (m_pBattleData.m_eMonumentType, m_pBattleData.m_eSpDecoType);
        // Hidden first, so the slot stays empty unless one of the drops below calls Show.
        pItem.Active = false;
        if (GlobalVariable.m_bActiveMonument && (eMonument != MonumentType.None || m_pBattleData.m_bMonuResource))
        {
            Show(MonumentManager.GetIconFile(eMonument), m_pBattleData.m_bMonuResource);
            if (!m_pBattleData.m_bMonuResource)
            {
                GlobalVariable.AddMonumentNum(GlobalVariable.GetMonumentSaveInfo(eMonument));
                FacilityAutoUpload.Instance.AddMonumentData();
            }
        }

        // Both drops share one slot. If a monument was shown above, the decoration's picture
        // replaces it, while the monument's count stays raised.
        if (eDecoration != SpecialDecoType.None || m_pBattleData.m_bSpDecoResouce)
        {
            Show(SpecialDecoManager.GetIcon(eDecoration), m_pBattleData.m_bSpDecoResouce);
            if (!m_pBattleData.m_bSpDecoResouce)
                GlobalVariable.GetSpDecoSaveInfo(SpecialDecoManager.GetFacilityType(eDecoration))?.AddNum();
        }

        void Show(string strIcon, bool bResource)
        {
            pItem.Active = true;
            pItem.Child("Label").Active = bResource;
            pItem.Get<Image>("image").Picture = Assets.FindPicture(BonusFolder + strIcon);
        }
    }

    private void _ShowUsedUnits()
    {
        var pGrid = m_pPage2.Child("UnitListUI/ScrollOffset/ScrollPanel/Grid");
        _ClearItems(pGrid);
        // Heroes are left out because _RewardHeroes lists them on their own.
        foreach (var pUnit in BattleTally.UsedUnits.Where(pUnit => !BattleTally.IsHero(pUnit)))
        {
            var pIcon = _AddItem(pGrid, out var index);
            pIcon.Initialize(index, pUnit.m_eCharaType, CharacterManager.Instance.GetUnitLevel(pUnit.m_eCharaType), false);
            pIcon.SetLabel($"{pUnit.GetUsedNum()}");
        }

        foreach (var pMagic in BattleTally.UsedMagic)
        {
            // The index runs on from the units, as _AddItem counts the children already in the
            // grid: after three units the first spell gets 3.
            var pIcon = _AddItem(pGrid, out var index);
            pIcon.Initialize(index, pMagic.m_eMagicType, MagicManager.Instance.GetMagicLevel(pMagic.m_eMagicType));
            pIcon.SetLabel($"{pMagic.GetUsedNum()}");
        }

        pGrid.Get<Grid>().Layout();
    }

    // A rented hero gains nothing and is not shown.
    private void _RewardHeroes()
    {
        var pList = m_pPage2.Child("HeroExpUI/Offset");
        _ClearItems(pList);
        var bAny = false;
        foreach (var pUnit in BattleTally.Heroes.Where(pUnit => !pUnit.m_bRental))
        {
            if (GlobalVariable.GetPossessHeroData(pUnit.m_eCharaType) is not { } pHero)
                continue;
            // Heroes who stayed out of the battle are rewarded as well; the flag only decides
            // whether the hero has to rest.
            _RewardHero(pHero, pUnit.GetUsedNum() > 0, pList);
            bAny = true;
        }

        pList.Get<Grid>().Layout();
        m_pPage2.Child("HeroExpUI/NoHero").Active = !bAny;
    }

    /// <summary>
    /// Applies the battle's experience to one hero, sends it to rest if it fought, and adds its
    /// line to the list.
    /// </summary>
    private void _RewardHero(HeroInfo pHero, bool bFought, Node pList)
    {
        var (pCharaMng, eType) = (CharacterManager.Instance, pHero.m_eType);
        var bGuest = eType == CharacterType.HERO_ORRIN_CHAN;
        // Kept from before any change, because the level loop and the level-up label both compare
        // against it.
        var iLevelBefore = pCharaMng.GetUnitLevel(eType);
        // What a battle against one's own fortress gives would be gone at home, which reads the record again.
        var bCanGrow = !bGuest && iLevelBefore + 1 < pCharaMng.GetHeroLevelInfo(eType).GetMaxRank()
            && GlobalVariable.m_eBattlePlayType != BattlePlayType.MyMap;
        // A stored opponent level of 4, ten broken facilities and five fallen defenders give (4 +
        // 1) * (10 + 2) = 60. The guest, a hero at the top rank and a battle on the player's own
        // map get 0.
        var iGain = bCanGrow ? Math.Max(BattleTally.GetHeroExperience(m_pEnemySaveData), 0) : 0;

        // Must run before SetEXP and AddUnitLevel, since it reads the hero's present experience
        // and level. With 30 stored, 60 gained and steps of 50 and then 80, the hero rises one
        // level and holds 40 of 80.
        var sGrowth = HeroGrowth.Of(pHero, iGain);
        pHero.SetEXP(sGrowth.Experience);
        // One call for each level gained, so a gain that spans two levels makes two calls.
        for (var iLevel = iLevelBefore; iLevel < sGrowth.Level; iLevel++)
            pCharaMng.AddUnitLevel(eType);
        if (bFought)
            pHero.SetWaitTime(GlobalVariable.GetNowTime() + sGrowth.GetRest(eType));

        var pIcon = _AddItem(pList, out var index);
        var bShowExperience = !bGuest && !sGrowth.IsTopRank;
        pIcon.Initialize(index, eType, sGrowth.Level, false);
        pIcon.SetLabelActive(sGrowth.Level > iLevelBefore);
        pIcon.Node.Get<Label>("Exp/Num").Text = bShowExperience ? $"{sGrowth.Experience}" : NoExperience;
        pIcon.Node.Get<Label>("Exp/Max").Text = bShowExperience ? $"{sGrowth.Needed}" : NoExperience;
        pIcon.Node.Get<Label>("AddExp").Text = iGain > 0 ? $"+{iGain}" : "";
        // Needed is 0 at the top rank, so the division is skipped there. The cast keeps the
        // fraction: 40 of 80 fills half the bar.
        pIcon.Node.Get<Slider>("Bar").Value = sGrowth.IsTopRank ? 0 : (float)sGrowth.Experience / sGrowth.Needed;
    }
}
