namespace Velmora.Game;

/// <summary>Counts what a battle has destroyed and used up.</summary>
public static class BattleTally
{
    public static IEnumerable<UnitInfo> Army => UnitManager.m_pUnitData.m_pEmployUnit;
    public static IEnumerable<UnitInfo> Heroes => Army.Where(IsHero);
    public static IEnumerable<UnitInfo> UsedUnits => Army.Where(pUnit => pUnit.GetUsedNum() > 0);

    public static IEnumerable<MagicInfo> UsedMagic =>
        MagicManager.m_pMagicEmployData.m_pEmployMagicData.Where(pMagic => pMagic.GetUsedNum() > 0);

    private static int Total => MapManager.GetFacilityNum(FacilityTypeForCheck.All, false);
    private static int Standing => MapManager.GetFacilityNum(FacilityTypeForCheck.All, true);

    public static int GetUsedNum(this StockInfo pStock) => pStock.m_iMaxNum - pStock.GetCapacityNum();

    public static bool IsHero(UnitInfo pUnit) => CharacterManager.Instance.IsHeroType(pUnit.m_eCharaType);

    /// <summary>The share of the facilities that is broken; 0 on a map without any.</summary>
    public static float GetDestroyedRatio() => HeroPointStakes.DestroyedRatio(Standing, Total);

    public static bool IsFortressBroken() => MapManager.GetFacilityItem(FacilityTypeForCheck.Fortress, 0)?.IsDead() == true;

    /// <summary>A point for each broken facility and each two fallen defenders, times the opponent's level.</summary>
    public static int GetHeroExperience(PlayerSaveData pEnemy)
    {
        var iFallen = CharacterManager.Instance.Units.Count(pUnit => pUnit.IsDead() && pUnit.m_eCharaMode == CharacterMode.Enemy);
        return (pEnemy.sLevel.GetValue() + 1) * (Total - Standing + (iFallen / 2));
    }
}
