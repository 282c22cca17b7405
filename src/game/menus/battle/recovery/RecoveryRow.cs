namespace Velmora.Game;

/// <summary>Something that can be taken into a recovery battle, at a cost in capacity.</summary>
public abstract class RecoveryRow : Component
{
    protected RecoveryItemType m_eType;
    protected int m_iCost;

    public RecoveryItemType GetItemType() => m_eType;
    public void SetItemType(RecoveryItemType eType) => m_eType = eType;
    public int GetCost() => m_iCost;

    public virtual bool CanChoose() => m_eType == RecoveryItemType.On;

    /// <summary>Turns the row on or off for the capacity that is left.</summary>
    public abstract void CheckCost(int iRestCost);

    public virtual Node? GetInfoBtnObj() => null;
}
