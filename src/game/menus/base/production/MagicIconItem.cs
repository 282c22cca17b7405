/*
 * Gives the shared production icon a spell's mana price, size and picture, each looked up in
 * Products by Kind when asked for, so nothing is kept here.
 */
namespace Velmora.Game;

/// <summary>A magic kind in the window of a magic lab.</summary>
public sealed class MagicIconItem : ProductionIcon<MagicType>
{
    public override (AssetCostKind Kind, int Amount) Price => (AssetCostKind.Mana, Products.GetLevelItem(Kind).GetMana());

    protected override int Size => Products.GetSize(Kind);

    protected override string CurrencyMark => "Mana";

    public MagicType GetMagicType() => Kind;

    protected override Picture _GetPicture() => Products.GetIcon(Kind);

    protected override string _FormatCount(int iNum) => iNum.ToString();
}
