/*
 * Supplies what ProductionIcon needs to show and sell a unit kind. Price, size and picture are
 * looked up in Products by Kind, so Kind must be set first, as the base does before it asks for
 * the picture.
 */
namespace Velmora.Game;

/// <summary>A unit kind in the window of an inn or a guard camp.</summary>
public sealed class UP_IconItem : ProductionIcon<CharacterType>
{
    public override (AssetCostKind Kind, int Amount) Price =>
        (Products.GetLevelItem(Kind).m_eCostKind, Products.GetLevelItem(Kind).m_iCostNum);

    protected override int Size => Products.GetSize(Kind);

    protected override string CurrencyMark => "Gold";

    public CharacterType GetCharacterType() => Kind;

    public int GetUnitNum() => GetNum();

    protected override Picture _GetPicture() => Products.GetIcon(Kind);

    protected override string _FormatCount(int iNum) => MessageManager.GetText(Msg.IFO_PRODUCT_UNIT_NUM, iNum.ToString());
}
