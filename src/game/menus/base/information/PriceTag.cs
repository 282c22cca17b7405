namespace Velmora.Game;

/// <summary>An amount beside one icon for each currency, named after it.</summary>
public static class PriceTag
{
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    private static readonly AssetCostKind[] s_eKinds =
        [AssetCostKind.Gold, AssetCostKind.Mana, AssetCostKind.Resource, AssetCostKind.Crystal];

    /// <summary>The amount is red when the player cannot pay it.</summary>
    public static void Show(Label pAmount, Node pIcons, AssetCostKind eKind, int iAmount, bool bSpacing = false)
    {
        pAmount.Text = GlobalVariable.NumberSpacing(iAmount, bSpacing);
        pAmount.Color = GlobalVariable.IsSufficientAssetCost(eKind, iAmount) ? Color.White : Red;
        foreach (var eIcon in s_eKinds)
            pIcons.Child(eIcon.ToString()).Active = eIcon == eKind;
    }
}
