namespace Velmora.Game;

/// <summary>A place in the queue of an inn or a guard camp.</summary>
public sealed class UnitProductionItem : ProductionSlot<CharacterType, ProductionUnitInfo>
{
    private int m_iBoost = 1;

    public CharacterType GetCharaType() => Kind;

    public DateTime GetCreateTime() => Entry?.m_tLastUpdateTime ?? default;

    public void SetBoostValue(int iBoost) => m_iBoost = iBoost;

    protected override Picture _GetPicture() => Products.GetIcon(Kind);

    protected override string _GetPieceTimeText(ProductionUnitInfo pEntry) => pEntry.GetCreateTimeString(m_iBoost);
}
