/*
 * Fills the battle panel for one opponent. Initialize binds the timer once, sets the player's
 * plates and the points at stake, then takes the opponent's figures from the stage in Singleplay
 * or from the save data otherwise. In Replay and Recovery the recorded maxima replace the computed
 * ones. The maxima end up in fields that OnUpdate works from and in GlobalVariable. The facilities
 * must already stand on the map, since the pumps' part of the loot is summed from them.
 */
namespace Velmora.Game;

// Filling the panel for an opponent.
public sealed partial class BattleInfomationMenuManager
{
    private const float RuleLineHeight = 42;

    /// <summary>What shaping makes of the two names that are stored ready for display.</summary>
    private static readonly string[] s_pTwiceShapedNames = ["ﺴﻗﺤ ﺎﻢﺕﺱﻞﺑﻧ", "واﺪﻳ ﺎﻢﺛﻫﻷﻨ"];

    /// <summary>Called once the opponent's map stands.</summary>
    public void Initialize(PlayerSaveData pEnemySaveData)
    {
        if (!m_bInitialize)
            _Bind();

        var bPlayback = GlobalVariable.m_eBattlePlayType is BattlePlayType.Replay or BattlePlayType.Recovery;
        _InitOwnPlates(bRecorded: bPlayback);
        _ShowStakes(pEnemySaveData);

        // Null outside Singleplay, and each null test below then falls back to the opponent's save
        // data.
        var pStage = GlobalVariable.m_eBattlePlayType == BattlePlayType.Singleplay ? GlobalVariable.m_pNpcMapData : null;
        var sMax = pStage is null ? _GetLootable(pEnemySaveData) : Loot.Of(pStage);
        m_iBravePoint = pStage?.m_iResource ?? pEnemySaveData.sResource.GetValue();
        m_pEnemyPlates.InitFull(sMax);
        m_pEnemyUserInfoUI.UpdatePlateText(pStage?.m_strMapName ?? _GetShownName(pEnemySaveData));
        // Both sources count from zero, so a stored 4 is shown as 5.
        var iLevel = pStage is null ? pEnemySaveData.sLevel.GetValue() : GlobalVariable.m_iNpcIndex;
        m_pEnemyUserInfoUI.UpdateSliderText($"{iLevel + 1}");

        if (bPlayback)
        {
            var pRecorded = GlobalVariable.m_pReplayPlayerData;
            sMax = new Loot(pRecorded.iMaxGold, pRecorded.iMaxMana, pRecorded.iMaxResource);
            // Mana goes before gold in this call and in InitializeBattleMaterialMax, while Loot is
            // built as gold, mana, resource.
            GlobalVariable.SetBattleMaterialMaxLimit(sMax.Mana, sMax.Gold, sMax.Resource);
        }

        (m_iEnemyGoldMax, m_iEnemyManaMax, m_iEnemyResourceMax) = sMax;
        GlobalVariable.InitializeBattleMaterialMax(sMax.Mana, sMax.Gold, sMax.Resource);
        // UpdateConquestUI can only raise these flags, so without this a second Initialize would
        // start with the stars of the last battle.
        m_bConquest50 = m_bConquest100 = m_bMainBase = false;
        GlobalVariable.ChangeUILabelFont(Node);
        _ShowRules(pStage?.m_pGimmickData);
    }

    public void AllUpdate()
    {
        _InitOwnPlates(bRecorded: IsRecovery);
        if (!IsRecovery)
            return;

        // _Bind shows the Offense group in Recovery alone, so its name plate is filled only there.
        var pNamePlate = Node.Get<PlateMenuBase>("Offense/NamePlateUI");
        pNamePlate.UpdatePlateText(GlobalVariable.GetUserName());
        pNamePlate.UpdateSliderText($"{GlobalVariable.GetLevelValue().GetValue() + 1}");
    }

    /// <summary>
    /// Gold and mana add a share of what the pumps hold to a share of the stock; the resource has
    /// no pump part.
    /// </summary>
    private static Loot _GetLootable(PlayerSaveData pEnemy) => new(
        _GetPumpLoot(FacilityTypeForCheck.GoldPomp) + LootShares.OfStock(pEnemy.sGold.GetValue()),
        _GetPumpLoot(FacilityTypeForCheck.ManaPomp) + LootShares.OfStock(pEnemy.sMana.GetValue()),
        LootShares.OfResource(pEnemy.sResource.GetValue()));

    /// <summary>
    /// The share is taken pump by pump and then summed, so any rounding in OfPump applies to each
    /// pump. With no pumps the sum is 0 and only the stock counts.
    /// </summary>
    private static int _GetPumpLoot(FacilityTypeForCheck eKind) =>
        MapManager.GetFacilities(eKind).OfType<PompBaseClass>().Sum(pPump => LootShares.OfPump(pPump.GetStore().GetValue()));

    /// <summary>
    /// The listed strings must equal GetPlayerName exactly, as Contains compares whole strings; a
    /// name that matches is replaced by GetOrginalName.
    /// </summary>
    private static string _GetShownName(PlayerSaveData pRecord) =>
        s_pTwiceShapedNames.Contains(pRecord.GetPlayerName()) ? pRecord.GetOrginalName() : pRecord.GetPlayerName();

    private void _Bind()
    {
        // Opens OnUpdate, which returns early until this is set, and keeps Initialize from binding
        // again.
        m_bInitialize = true;
        m_pBattleTimerLabel = Node.Get<Label>("TimerLabel");
        m_pBattleTimerLabel.Text = "";
        // Exactly one of the two groups is active, by the same test that OwnGroup uses to choose
        // its path.
        Node.Child("PlayerInfo").Active = !IsRecovery;
        Node.Child("Offense").Active = IsRecovery;
    }

    private void _InitOwnPlates(bool bRecorded)
    {
        m_pHeroLevelUI.InitNumber(GlobalVariable.GetHeroValue());
        var pRecorded = GlobalVariable.m_pReplayPlayerData;
        var pOwn = GlobalVariable.m_pPlayerSaveData;
        if (bRecorded)
            m_pOwnPlates.Init(pRecorded.sGold, pRecorded.sMana, pRecorded.sResource);
        else
            m_pOwnPlates.Init(pOwn.sGold, pOwn.sMana, pOwn.sResource);
    }

    private void _ShowStakes(PlayerSaveData pEnemy)
    {
        var pHeroPoint = Node.Child("HeroPoint");
        // Outside Multiplaye the group is hidden and the stakes are not worked out at all.
        pHeroPoint.Active = GlobalVariable.m_eBattlePlayType == BattlePlayType.Multiplaye;
        if (!pHeroPoint.Active)
            return;

        // The raid lesson is never reported, so it has nothing at stake to show.
        var sStakes = BattleStakes.Against(pEnemy);
        var (iWin, iLoss) = BattleManager.IsUnreportedRaid ? (0, 0) : (sStakes.GetShownWin(), sStakes.GetShownLoss());
        pHeroPoint.Get<Label>("WinPoint").Text = $"↑{iWin}";
        pHeroPoint.Get<Label>("LosePoint").Text = $"↓{iLoss}";
    }

    private void _ShowRules(NpcGimmickData? pRules)
    {
        var pLimits = Node.Child("LimitInfoPanel");
        // AddLine places each line by the child count, so the lines of an earlier call have to go
        // first, even when there are no new rules.
        pLimits.DestroyChildren();
        pLimits.Active = pRules != null;
        Node.Child("VictoryInfoPanel").Active = pRules?.IsWinToBreakMainBase() == true;
        if (pRules is null)
            return;

        AddLine(pRules.IsDisableTyphoon(), "DisableTyphoon", Msg.IFO_TYPHOON_INVALID);
        AddLine(pRules.IsDisableBreakRush(), "DisableBreakRush", Msg.IFO_BREAKRUSH_INVALID);
        AddLine(pRules.IsDisableHero(), "DisableHero", Msg.IFO_HERO_INVALID);

        void AddLine(bool bForbidden, string strName, Msg eText)
        {
            if (!bForbidden)
                return;

            // Read before the new line is added: the first line sits at 0, the second at -42, the
            // third at -84. Rules that are not in force leave no gap.
            var fHeight = -RuleLineHeight * pLimits.ChildCount;
            var pLine = Assets.Create("Prefab/UI/LimitInfoPanelItem", pLimits);
            (pLine.Name, pLine.Y) = (strName, fHeight);
            pLine.Get<Label>("Label").Text = MessageManager.GetText(eText);

            // Made after the panel took its fonts.
            GlobalVariable.ChangeUILabelFont(pLine);
        }
    }
}
