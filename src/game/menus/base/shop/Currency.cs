namespace Velmora.Game;

/// <summary>What the windows say about gold, mana, resource and crystals.</summary>
public static class Currency
{
    public static string GetName(AssetCostKind eKind) => eKind switch
    {
        AssetCostKind.Gold => MessageManager.GetText(Msg.IFO_GOLD_NAME),
        AssetCostKind.Mana => MessageManager.GetText(Msg.IFO_MANA_NAME),
        AssetCostKind.Resource => MessageManager.GetText(Msg.IFO_RESOURCE_NAME),
        AssetCostKind.Crystal => MessageManager.GetText(Msg.IFO_CRYSTAL_NAME),
        _ => "",
    };
}
