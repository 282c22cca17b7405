/*
 * Shows one magic with its capacity cost, or greyed out when it isn't unlocked. Initilaze sets the
 * row to On whether or not the magic is unlocked, so CheckCost has to follow before the row is
 * used; the recovery menu does this at the end of filling its lists and after each change to the
 * slots.
 */
namespace Velmora.Game;

/// <summary>A magic in the recovery menu.</summary>
public sealed class MagicItemManager : RecoveryRow
{
    private MagicType m_eMagicType;
    private bool m_bUnlock;

    public MagicType GetMagicType() => m_eMagicType;
    public bool IsUnlock() => m_bUnlock;
    public override Node GetInfoBtnObj() => Node.Child("InfoBtn");

    public void Initilaze(MagicType eMagicType, int iCost, bool bUnlock)
    {
        (m_eType, m_eMagicType, m_iCost, m_bUnlock) = (RecoveryItemType.On, eMagicType, iCost, bUnlock);
        Node.Get<Label>("Label").Text = $"{iCost}";
        Node.Get<Image>("image").Picture = Products.GetIcon(eMagicType);
        Node.Child("Gray").Active = !bUnlock;
        Node.Child("Label").Active = Node.Child("Icon").Active = Node.Child("Belt").Active = bUnlock;
        DispCost();
    }

    public void DispCost() => Node.Get<Label>("Label").Color = m_eType == RecoveryItemType.On ? Color.White : Color.Red;

    public override void CheckCost(int iRestCost)
    {
        // A locked magic is Off however much capacity is left. An unlocked one of cost 2 is On
        // with 2 left and Off, with a red cost, with 1 left.
        m_eType = m_bUnlock && iRestCost >= m_iCost ? RecoveryItemType.On : RecoveryItemType.Off;
        DispCost();
    }
}
