namespace Velmora.Game;

/// <summary>The boost prices of the login reply, which overwrite the facility tables' own whenever those are read.</summary>
public static class BoostPrices
{
    /// <summary>For each kind, the crystals by level.</summary>
    public static (FacilityType Type, int[]? Prices)[] FromServer { get; set; } = [];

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
