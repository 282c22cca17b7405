/*
 * Reads, adds and spends the player's balances, which live in the installed record. Gold, mana and
 * resource are NumberInfo objects with a value and a maximum, reached by kind through
 * GetAssetValue; crystals are two plain counts, free and paid, and take a branch of their own. The
 * maxima are worked out from the facilities on the map and their level tables, so the matching
 * UpdateMax method has to run after a tank or the fortress changes, or FullCheckAssetCost measures
 * against the old limit. Adding and spending both end by refreshing the upgrade icons.
 */
namespace Velmora.Game;

// Gold, mana, resource, crystals, workers, level and rank. Callers queue the change records themselves.
public static partial class GlobalVariable
{
    public const int MaxWorkers = 5;

    public static NumberInfo GetGoldValue() => m_pPlayerSaveData.sGold;
    public static NumberInfo GetManaValue() => m_pPlayerSaveData.sMana;
    public static NumberInfo GetResourceInfoValue() => m_pPlayerSaveData.sResource;
    public static NumberInfo GetLevelValue() => m_pPlayerSaveData.sLevel;
    public static NumberInfo GetHeroValue() => m_pPlayerSaveData.sHero;
    public static NumberInfo GetWorkerValue() => m_pPlayerSaveData.sWorker;

    /// <summary>The free crystals only; <see cref="GetiCrystalValue"/> gives the paid ones.</summary>
    public static int GetCrystalValue() => m_pPlayerSaveData.iFreeCrystal;
    public static int GetFreeCrystalValue() => m_pPlayerSaveData.iFreeCrystal;
    public static int GetiCrystalValue() => m_pPlayerSaveData.iCrystal;

    public static int GetPlayerExp() => m_pPlayerSaveData.iExp;
    /// <summary>
    /// Leaves the level as it is; UpdatePlayerLevelValue has to follow to derive it from the new
    /// total.
    /// </summary>
    public static void AddPlayerExp(int iAmount) => m_pPlayerSaveData.iExp += iAmount;
    public static int GetPlayerLevel() => GetLevelValue().GetValue();

    public static int GetWorkerNum() => GetWorkerValue().GetValue();
    /// <summary>
    /// Capped at MaxWorkers: 4 workers plus 3 gives min(7, 5) = 5.
    /// </summary>
    public static void AddWorker(int iCount) => GetWorkerValue().InitValue(Math.Min(GetWorkerNum() + iCount, MaxWorkers));
    public static void UseWorker() => GetWorkerValue().SubValue(1);

    public static int GetStorageNum() => m_pPlayerSaveData.iStorageMax;
    public static void SetStorageNum(int iNum) => m_pPlayerSaveData.iStorageMax = iNum;

    /// <summary>The player's gold, mana or resource; null for the kinds that have no maximum.</summary>
    public static NumberInfo? GetAssetValue(AssetCostKind eKind) => eKind switch
    {
        AssetCostKind.Gold => GetGoldValue(),
        AssetCostKind.Mana => GetManaValue(),
        AssetCostKind.Resource => GetResourceInfoValue(),
        _ => null,
    };

    /// <summary>
    /// Weighs each kind by its capacity instead of averaging three ratios: 500 of 1000, 0 of 1000
    /// and 1000 of 2000 give 1500 / 4000 = 0.375. Summing as floats avoids integer division and
    /// overflow, and without any capacity the result is 0.
    /// </summary>
    public static float GetAllResourceRatio()
    {
        NumberInfo[] pAssets = [GetGoldValue(), GetManaValue(), GetResourceInfoValue()];
        var fMax = pAssets.Sum(pAsset => (float)pAsset.GetMaxValue());
        return fMax > 0 ? pAssets.Sum(pAsset => (float)pAsset.GetValue()) / fMax : 0;
    }

    public static RankingType GetPlayerRanking() => IsGM ? RankingType.GM : RankingTiers.Of(GetHeroValue().GetValue());

    /// <returns>The part that did not fit; for crystals, the new number of free ones.</returns>
    public static int AddAssetCost(AssetCostKind eKind, int iAmount)
    {
        // Crystals are tested first because they have no NumberInfo: 10 free ones plus 5 return
        // 15. Other kinds without one change nothing and return 0.
        var iResult = eKind == AssetCostKind.Crystal
            ? m_pPlayerSaveData.iFreeCrystal += iAmount
            : GetAssetValue(eKind)?.AddValue(iAmount) ?? 0;
        MapManager.UpdateFacilityUpgradeIcon();
        return iResult;
    }

    public static void AddPaymentCrystal(int iAmount)
    {
        m_pPlayerSaveData.iCrystal += iAmount;
        MapManager.UpdateFacilityUpgradeIcon();
    }

    /// <returns>False, with nothing spent, when the player is short and <paramref name="bNotCheck"/> is not set.</returns>
    public static bool UseAssetCost(AssetCostKind eKind, int iAmount, bool bNotCheck = false)
    {
        if (!bNotCheck && !IsSufficientAssetCost(eKind, iAmount))
            return false;

        if (eKind == AssetCostKind.Crystal)
        {
            // Free crystals go before paid ones: with 30 free and 50 paid, a cost of 45 takes 30
            // free and 15 paid, leaving 35. The test for a positive count keeps a negative one
            // from making iFree negative, which would raise the free count and charge the paid one
            // too much.
            var iFree = GetFreeCrystalValue() > 0 ? Math.Min(GetFreeCrystalValue(), iAmount) : 0;
            m_pPlayerSaveData.iFreeCrystal -= iFree;
            m_pPlayerSaveData.iCrystal -= iAmount - iFree;
        }
        else if (GetAssetValue(eKind) is { } pAsset)
        {
            // Matters when the check was skipped: a cost of 100 against 60 gold takes the 60 and
            // still reports success.
            pAsset.SubValue(Math.Min(iAmount, pAsset.GetValue()));
        }
        MapManager.UpdateFacilityUpgradeIcon();
        return true;
    }

    /// <summary>
    /// A kind with neither crystals nor a NumberInfo compares null with the amount, which is false
    /// even for a cost of 0.
    /// </summary>
    public static bool IsSufficientAssetCost(AssetCostKind eKind, int iAmount) => eKind == AssetCostKind.Crystal
        ? GetFreeCrystalValue() + GetiCrystalValue() >= iAmount
        : GetAssetValue(eKind)?.GetValue() >= iAmount;

    /// <summary>True when the amount would not fit.</summary>
    public static bool FullCheckAssetCost(AssetCostKind eKind, int iAmount) => GetAssetValue(eKind) is { } pAsset
        ? pAsset.GetValue() + iAmount > pAsset.GetMaxValue()
        : eKind != AssetCostKind.Crystal && iAmount > 0;

    public static void UpdateMaxGoldValue()
    {
        foreach (var pTank in _GetMapFacilities(FacilityType.GoldTank).OfType<GoldTankClass>())
            pTank.ChengeWaitAnime();
        _UpdateTankCapacity(GetGoldValue(), FacilityType.GoldTank, "GoldUI");
    }

    public static void UpdateMaxManaValue()
    {
        foreach (var pTank in _GetMapFacilities(FacilityType.ManaTank).OfType<ManaTankClass>())
            pTank.ChengeWaitAnime();
        _UpdateTankCapacity(GetManaValue(), FacilityType.ManaTank, "ManaNumUI");
    }

    public static void UpdateMaxResourceValue()
    {
        var pResource = GetResourceInfoValue();
        var pFortress = _GetMapFacilities(FacilityType.Fortress).FirstOrDefault();
        // Only the first fortress found counts, while tanks are summed; with none on the map the
        // maximum is 0.
        pResource.SetMaxValue(pFortress != null ? _GetCapacity(FacilityType.Fortress, pFortress.GetLevel()) : 0);
        _FindInformationPlate("ResourceNumUI")?.InitNumber(pResource);
    }

    public static void UpdatePlayerLevelValue()
    {
        // The level is derived from the experience, and only a difference is stored, synced and
        // announced by sound. The plate is refreshed either way and shows the stored level plus
        // one, so level 0 reads "1".
        var iLevel = FacilityItemManager.Instance.GetPlayerLevel(GetPlayerExp());
        if (iLevel != GetPlayerLevel())
        {
            GetLevelValue().InitValue(iLevel);
            FacilityAutoUpload.Instance.AddSyncLevel();
            SoundManager.Instance.PlaySE(SE_LIST.EFFECT_LEVELUP);
        }
        _FindInformationPlate("NamePlateUI")?.UpdateSliderText(NumberSpacing(iLevel + 1, false));
    }

    private static void _UpdateTankCapacity(NumberInfo pAsset, FacilityType eTank, string strPlate)
    {
        // Tanks of a kind add up: capacities of 1000 and 1500 give a maximum of 2500. The plate
        // reads the maximum back, so it has to be set first.
        pAsset.SetMaxValue(_GetMapCapacity(eTank));
        _FindInformationPlate(strPlate)?.SetMaxNumber(pAsset.GetMaxValue());
    }

    /// <summary>
    /// Null where the scene has no such plate; callers then skip the display, but the numbers are
    /// still updated.
    /// </summary>
    private static PlateMenuBase? _FindInformationPlate(string strName) =>
        Scene.Find("Information")?.Find(strName)?.Get<PlateMenuBase>();

    /// <summary>What a tank, fortress or guard camp of that level holds.</summary>
    private static int _GetCapacity(FacilityType eType, int iLevel) =>
        FacilityItemManager.Instance.GetLevelInfo(eType)?.GetItem(iLevel).GetPramB() ?? 0;

    private static int _GetMapCapacity(FacilityType eType) =>
        _GetMapFacilities(eType).Sum(pFacility => _GetCapacity(eType, pFacility.GetLevel()));

    /// <summary>
    /// The count is read at the call and the facilities are fetched while enumerating, so the map's
    /// list must not change in between.
    /// </summary>
    private static IEnumerable<FacilityBaseClass> _GetMapFacilities() =>
        Enumerable.Range(0, MapManager.GetFacilityDataCount()).Select(i => MapManager.GetFacilityData(i));

    private static IEnumerable<FacilityBaseClass> _GetMapFacilities(FacilityType eType) =>
        _GetMapFacilities().Where(pFacility => pFacility.GetFacilityType() == eType);
}
