namespace Velmora.Game;

/// <summary>A place in the queue of a magic lab.</summary>
public sealed class MagicProductionItem : ProductionSlot<MagicType, MagicProductionInfo>
{
    public MagicType GetMagicType() => Kind;

    public int GetMagicNum() => GetCharaNum();

    protected override Picture _GetPicture() => Products.GetIcon(Kind);

    protected override string _GetPieceTimeText(MagicProductionInfo pEntry) => pEntry.GetCreateTimeString();
}
