/*
 * Initialize turns the battle's tally and the collected materials into the figures that the
 * getters hand out. It first works out values common to all battles, then adjusts them by play
 * type: a stage replaces the loot and pays it, a recovery battle measures what was saved, and a
 * multiplayer battle may draw a monument. Stages chosen as special ones may also draw a
 * decoration. Since the stage branch adds to the player's assets on each call, Initialize must run
 * once per battle, after the tally is complete.
 */
namespace Velmora.Game;

/// <summary>The rewards of a battle. Working them out pays a stage's; a raid's loot was paid as it was plundered.</summary>
public sealed class BattleResultDataClass
{
    /// <summary>The resource given for a drop that the player has no room for.</summary>
    private const int SurplusDropResource = LootShares.SurplusMonument;

    private const int BaseDropChance = 10;
    private const int MonumentFactor = 2;

    /// <summary>Hero points won or lost.</summary>
    public int m_iEXP;

    public int m_iResource;
    public int m_iCrystal;
    public int m_iMana;
    public int m_iGold;
    public int m_iHeroEXP;

    /// <summary>The level that the player's hero reaches, from 0.</summary>
    public int m_iHeroLevel;

    /// <summary>The percentage of the recorded loot that a recovery battle won back.</summary>
    public float m_fRecovery;

    public MonumentType m_eMonumentType;
    /// <summary>
    /// Set when a monument was drawn but turned into resource; the type is then None.
    /// </summary>
    public bool m_bMonuResource;
    public SpecialDecoType m_eSpDecoType;
    public bool m_bSpDecoResouce;

    /// <summary>
    /// Lets the three kinds of loot be computed together. Crystals follow their own limits and stay
    /// apart.
    /// </summary>
    private Loot Gains
    {
        get => new(m_iGold, m_iMana, m_iResource);
        set => (m_iGold, m_iMana, m_iResource) = value;
    }

    public void Initialize(PlayerSaveData pEnemySaveData, ResultMode eResultMode, bool bEscape)
    {
        (m_fRecovery, m_bMonuResource, m_bSpDecoResouce) = (0, false, false);
        (m_eMonumentType, m_eSpDecoType) = (MonumentType.None, SpecialDecoType.None);

        var fDestroyed = BattleTally.GetDestroyedRatio();
        var pSpoils = GlobalVariable.m_pBattleGetMaterial;
        m_iEXP = BattleStakes.Against(pEnemySaveData).Settle(eResultMode is ResultMode.Prefect or ResultMode.Win, fDestroyed);
        Gains = Loot.Of(pSpoils).NotNegative();
        m_iCrystal = _LimitCrystals(pSpoils.GetCrystal());
        // Written back so that the shared battle record agrees with the limited count.
        pSpoils.SetCrystal(m_iCrystal);
        m_iHeroEXP = Math.Max(BattleTally.GetHeroExperience(pEnemySaveData), 0);
        m_iHeroLevel = _GetOwnHero() is { } pHero ? HeroGrowth.Of(pHero, m_iHeroEXP).Level : 0;

        var bLost = eResultMode == ResultMode.Lose;
        switch (GlobalVariable.m_eBattlePlayType)
        {
            // Without stage data no case matches, and the values worked out above stand unpaid.
            case BattlePlayType.Singleplay when GlobalVariable.m_pNpcMapData is { } pStage:
                _PayStage(pStage, fDestroyed);
                // An item id of 0 means that the stage offers no decoration.
                if (GlobalVariable.m_bSpStageSelect && pStage.GetItemID(0) != 0)
                    _DrawDecoration(pStage, bLost);
                break;
            case BattlePlayType.Recovery:
                _SettleRecovery(bEscape);
                break;
            case BattlePlayType.Multiplaye when GlobalVariable.m_bActiveMonument:
                _DrawMonument(bLost);
                break;
        }
    }

    public int GetEXP() => m_iEXP;
    public int GetResource() => m_iResource;
    public int GetCrystal() => m_iCrystal;
    public int GetMana() => m_iMana;
    public int GetGold() => m_iGold;
    public int GetManaBonus() => 0;
    public int GetGoldBonus() => 0;
    public int GetResourceBonus() => 0;
    public int GetHeroEXP() => m_iHeroEXP;
    public int GetHeroLevel() => m_iHeroLevel;
    public float GetRecoveryRatio() => m_fRecovery;
    public MonumentType GetMonumentType() => m_eMonumentType;
    public bool IsMonuResource() => m_bMonuResource;
    public SpecialDecoType GetSpDecoType() => m_eSpDecoType;
    public bool IsSpDecoResource() => m_bSpDecoResouce;

    /// <summary>
    /// Has two modes. Unless all three optional settings are present, the count is simply capped.
    /// Otherwise small amounts pass whole, middling ones are cut to a percentage, and larger ones
    /// give the fixed maximum: with 10 free, 50 percent and a limit of 100, 10 stays 10, 40 becomes
    /// 20, and 101 gives MaxResultCrystal.
    /// </summary>
    private static int _LimitCrystals(int iCrystals)
    {
        if (GlobalVariable.MaxResultNum is not { } iMost || GlobalVariable.MinimumResultCrystal is not { } iFree
            || GlobalVariable.MinimumResultPercent is not { } iPercent)
        {
            return Math.Min(iCrystals, GlobalVariable.MaxResultCrystal);
        }

        if (iCrystals <= iFree)
            return iCrystals;
        return iCrystals <= iMost ? (int)(iPercent / 100f * iCrystals) : GlobalVariable.MaxResultCrystal;
    }

    /// <summary>
    /// Takes the first hero who is neither rented nor the excluded type. If the player's records
    /// hold no data for that one, the result is null and no further hero is tried.
    /// </summary>
    private static HeroInfo? _GetOwnHero() => BattleTally.Heroes
        .Where(pUnit => !pUnit.m_bRental && pUnit.m_eCharaType != CharacterType.HERO_ORRIN_CHAN)
        .Select(pUnit => GlobalVariable.GetPossessHeroData(pUnit.m_eCharaType))
        .FirstOrDefault();

    /// <summary>The chance grows with a stronger fortress, with collapsed rows and with each such prize left standing.</summary>
    private static bool _DrawDrop(float fFactor, Func<FacilityBaseClass, bool> isPrize)
    {
        // Monuments and decorations are no targets, so only the whole list of the map holds them.
        var pFacilities = MapManager.m_pFacilityClassList;
        // A map without a fortress counts as level 0.
        var iEnemyLevel = pFacilities.Find(pFacility => pFacility.m_eFacilityType == FacilityType.Fortress)?.GetLevel() ?? 0;
        // An enemy of level 8 against a fortress of level 5, with 2 collapsed rows and 1 prize
        // standing, gives 8 + 10 - 5 + 2 + 1 = 16 points. With a factor of 2 the drawn number must
        // be below 32.
        var iPoints = iEnemyLevel + BaseDropChance - GlobalVariable.m_iFortressLevel + MapManager.m_iBreakLineCount
            + pFacilities.Count(pFacility => isPrize(pFacility) && !pFacility.IsDead());
        // Clamped because a much stronger player can bring the points below zero. A factor of 0
        // leaves no chance at all.
        return GlobalVariable.GetRandom(0, 100) < (int)Math.Clamp(iPoints * fFactor, 0, 100);
    }

    private static bool _HasRoomForDecoration()
    {
        var iLimit = FacilityItemManager.Instance.GetUnloCkInfo(FacilityType.Fortress)
            ?.GetFortressUnlockItem(FacilityType.SpDeco)?.GetUnlockNum(GlobalVariable.m_iFortressLevel);
        // If any link of the lookup is missing, the limit is null and the comparison is false, so
        // there is no room.
        return GlobalVariable.GetSpDecoSaveInfoList().Sum(pKind => pKind.GetNum()) < iLimit;
    }

    private void _PayStage(NpcMapData pStage, float fDestroyed)
    {
        // Replaces the plundered loot with the stage's own, in proportion to the destruction.
        // Crystals stay what was collected, up to the stage's amount.
        Gains = Loot.Of(pStage).Share(fDestroyed);
        m_iCrystal = Math.Min(m_iCrystal, pStage.m_iCrystal);

        // The record still holds the plunder, so it is emptied and refilled with what is really
        // paid. It is fetched again only after the reset.
        GlobalVariable.InitializeBattleMaterial();
        var pSpoils = GlobalVariable.m_pBattleGetMaterial;
        pSpoils.AddGold(m_iGold);
        pSpoils.AddMana(m_iMana);
        pSpoils.AddResource(m_iResource);
        pSpoils.AddCrystal(m_iCrystal);

        // The actual payment into the player's assets.
        GlobalVariable.AddAssetCost(AssetCostKind.Gold, m_iGold);
        GlobalVariable.AddAssetCost(AssetCostKind.Mana, m_iMana);
        GlobalVariable.AddAssetCost(AssetCostKind.Resource, m_iResource);
        GlobalVariable.AddAssetCost(AssetCostKind.Crystal, m_iCrystal);
    }

    // Here the gains are what the attackers still took: all of it, if the player left early.
    private void _SettleRecovery(bool bEscape)
    {
        // Replaces the hero points settled in Initialize. Below, with 1000 recorded and 250 still
        // taken, the recovery is 75 percent; it stays 0 after an escape or when nothing was
        // recorded, which also avoids dividing by zero.
        m_iEXP = GlobalVariable.m_pReplayResultData.GetHeroLevel();
        if (bEscape)
            Gains = Loot.Recorded;
        else if (Loot.Recorded.Total > 0)
            m_fRecovery = (1 - ((float)Gains.Total / Loot.Recorded.Total)) * 100;
    }

    private void _DrawMonument(bool bLost)
    {
        // A lost battle has a factor of 0 and so wins no monument.
        if (!_DrawDrop(bLost ? 0 : MonumentFactor, pFacility => pFacility.IsMonumentObject()))
            return;

        var bVita = BattleManager.Instance.GetEnemyPlatformType() == PlatformType.Vita;
        m_eMonumentType = MonumentManager.GetMonumentType(bVita ? MonumentModelType.Vita : MonumentModelType.Mobile);
        // The monument is kept unless the player already holds the most of its kind; having no
        // saved entry for it counts as room.
        if (m_eMonumentType == MonumentType.None || GlobalVariable.GetMonumentSaveInfo(m_eMonumentType)?.IsMaxNum() != true)
            return;

        (m_bMonuResource, m_eMonumentType) = (true, MonumentType.None);
        m_iResource += SurplusDropResource;
    }

    private void _DrawDecoration(NpcMapData pStage, bool bLost)
    {
        // Each stage has its own factor for a defeat, so a lost battle can still win a decoration.
        var fFactor = (float)(bLost ? pStage.m_dGetFactorLose : pStage.m_dGetFactorWin);
        if (!_DrawDrop(fFactor, pFacility => pFacility.IsSpDecoObject()))
            return;

        m_eSpDecoType = SpecialDecoManager.GetSpDecoType((FacilityType)pStage.GetItemID(0));
        // Ends here when nothing was drawn or the decoration fits; only a surplus one goes on to
        // become resource.
        if (m_eSpDecoType == SpecialDecoType.None || _HasRoomForDecoration())
            return;

        (m_bSpDecoResouce, m_eSpDecoType) = (true, SpecialDecoType.None);
        // Paid directly, because _PayStage has already paid m_iResource, which does not include
        // this amount.
        GlobalVariable.AddAssetCost(AssetCostKind.Resource, SurplusDropResource);
    }
}
