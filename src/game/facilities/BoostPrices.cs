namespace Velmora.Game;

/// <summary>The boost prices of the login reply, which overwrite the facility tables' own whenever those are read.</summary>
public static class BoostPrices
{
    /// <summary>For each kind, the crystals by level.</summary>
    public static (FacilityType Type, int[]? Prices)[] FromServer { get; set; } = [];

    /// <summary>Takes the prices of a login reply; a kind whose prices it lacks keeps those of its table.</summary>
    public static void FromLogin(ConfigInfo pConfig) => FromServer =
    [
        (FacilityType.ManaPomp, pConfig.iBoostManaPonp), (FacilityType.GoldPomp, pConfig.iBoostGoldPit),
        (FacilityType.Inn, pConfig.iBoostBraveTavern), (FacilityType.HeroBase, pConfig.iBoostHeroBase),
    ];

    public static void Apply()
    {
        foreach (var (eType, iPrices) in FromServer)
        {
            var pRows = FacilityItemManager.Instance.GetLevelInfo(eType)?.m_itemList ?? [];
            foreach (var (pRow, iPrice) in pRows.Zip(iPrices ?? []))
                pRow.SetPramC(iPrice);
        }
    }
}
