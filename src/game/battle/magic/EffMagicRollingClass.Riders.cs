/*
 * _UpdateRollUnit picks up foes that touch the boulder and keeps them waiting; a carried unit's
 * node becomes a child of the boulder's. The ride ends through _KillRiders or _PutRidersDown,
 * which both release the units through Rider.GetOff and then empty the list. m_bRoll marks a unit
 * as carried while it rides.
 */
namespace Velmora.Game;

// The units that stick to the boulder.
public sealed partial class EffMagicRollingClass
{
    private readonly List<Rider> m_pRollUnitList = [];

    private void _UpdateRollUnit()
    {
        var iRow = _CellAt(Bottom).y;
        foreach (var pUnit in CharacterManager.Instance.Units)
        {
            // The limit is tested for each unit, so a single walk through the units cannot exceed
            // it.
            if (m_pRollUnitList.Count < m_pMagicClass.GetUnitMax() && _CanCarry(pUnit) && _Touches(pUnit, iRow))
                _PickUp(pUnit);
        }

        foreach (var sRider in m_pRollUnitList)
            sRider.Unit.SetThinkState(CharaThinkState.Wait);
    }

    /// <summary>
    /// m_bRoll keeps two boulders from taking the same unit. With a level limit of 3, units with
    /// m_iLevel up to 2 fit.
    /// </summary>
    private bool _CanCarry(CharaBaseClass pUnit) =>
        !pUnit.IsDead() && !pUnit.m_bRoll && pUnit.m_eCharaMode != m_eCharaMode
        && pUnit.m_iLevel + 1 <= m_pMagicClass.GetUnitLevelMax() && !CharacterManager.Instance.IsHeroType(pUnit.m_eCharaType);

    private bool _Touches(CharaBaseClass pUnit, int iRow)
    {
        var vGap = Vector3.Abs(Bottom - pUnit.GetPosition());
        // On stairs the boulder is between rows, so height is compared instead of the recorded
        // row.
        return vGap.X <= m_fHitDir && (m_bDown ? vGap.Y <= m_fHitDir : pUnit.m_sBlockPos.y == iRow);
    }

    private void _PickUp(CharaBaseClass pUnit)
    {
        // Recorded first, since the lines below change the parent and the depth.
        m_pRollUnitList.Add(new Rider(pUnit, pUnit.Node.Parent, pUnit.Node.Rotation, pUnit.Node.Z));
        pUnit.m_bRoll = true;
        pUnit.Node.SetParent(Node, keepWorldPosition: true);
        pUnit.Node.Z = 0f;
    }

    private void _KillRiders()
    {
        foreach (var sRider in m_pRollUnitList)
        {
            if (sRider.GetOff())
                sRider.Unit.AddDamage(sRider.Unit.GetMaxHitPoint(), true, null, bSettlement: true);
        }

        m_pRollUnitList.Clear();
    }

    /// <summary>The boulder goes without exploding: its riders must neither go with it nor stay frozen.</summary>
    private void _PutRidersDown()
    {
        foreach (var sRider in m_pRollUnitList)
        {
            if (sRider.GetOff())
                sRider.Unit.SetPosition(MapManager.GetBlockPoint2WorldPos(sRider.Unit.m_sBlockPos) with { Z = sRider.Depth });
        }

        m_pRollUnitList.Clear();
    }

    /// <summary>A carried unit, and how it stood before.</summary>
    private readonly record struct Rider(CharaBaseClass Unit, Node? Parent, Vector3 Rotation, float Depth)
    {
        /// <summary>False if the unit no longer exists.</summary>
        public bool GetOff()
        {
            // It also fails if the former parent is destroyed; a null parent passes, and the unit
            // goes back to having none.
            if (Unit.IsDestroyed || Parent is { IsDestroyed: true })
                return false;
            Unit.Node.SetParent(Parent, keepWorldPosition: true);
            (Unit.Node.Rotation, Unit.Node.Z, Unit.m_bRoll) = (Rotation, Depth, false);
            return true;
        }
    }
}
