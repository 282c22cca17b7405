/*
 * Works out a facility's hit points, attack and production from its level row, then adds the
 * percentages of adjacent decorations. ResetToLevelValues must run on the neighbours before
 * SetDecoEffect runs on the decorations, since each bonus is added to the current value and a
 * repeat without a reset would stack. A second path gives timed decorations the moment at which
 * their effect ends.
 */
namespace Velmora.Game;

// The bonuses that a decoration gives its two neighbours.
public partial class FacilityBaseClass
{
    /// <summary>Back to the table's values, without any bonus.</summary>
    public void ResetToLevelValues()
    {
        var pRow = GetLevelItem();
        // Refills the current hit points too, so a damaged but unbroken facility comes out whole.
        _SetMaxHitPointUnlessBroken(pRow.m_iHP);
        if (MapManager.GetCheckTypeAttackFacility(m_eFacilityType))
            SetAttackPower(pRow.m_iAttackPoint);
        if (_IsPump())
            SetProductValue(pRow.m_iPramA);
    }

    /// <summary>
    /// Does nothing for an object that is no decoration or has no bonus row.
    /// </summary>
    public void SetDecoEffect()
    {
        if (_GetDecoEffectItem() is not { } pBonus)
            return;
        var (x, y) = (m_sBlockPos.x, m_sBlockPos.y);
        foreach (var iCell in new[] { x - 1, x + 1 })
        {
            // The type found in the cell selects which list is searched, so only that group is
            // scanned for the neighbour.
            var eGroup = MapManager.ChangeFacilityTypeTable(MapManager.GetBlockPosToFacilityType(iCell, y));
            var pGroup = MapManager.GetFacilities(eGroup);
            if (pGroup.Find(pOther => pOther.Covers(iCell, y) || pOther.Covers(iCell - 1, y)) is { } pNeighbour)
                _SetDecoEffect(pBonus, pNeighbour);
        }
    }

    /// <summary>
    /// Percentages are taken from the level row, not from the running value, so bonuses add up and
    /// do not compound. With a row attack of 210, two bonuses of 25% give 210 + 52 + 52 = 314, each
    /// 52.5 being cut to 52.
    /// </summary>
    public void _SetDecoEffect(DecoEffectItem item, FacilityBaseClass facility)
    {
        var pRow = facility.GetLevelItem();
        // Pairs percentages with effects by index; a surplus entry in the longer list is ignored.
        foreach (var (iPercent, eEffect) in item.m_iValue.Zip(item.m_eType).Where(entry => entry.First != 0))
        {
            var fShare = iPercent / 100f;
            switch (eEffect)
            {
                case DecoEffectType.ManaProduct or DecoEffectType.GoldProduct when facility._IsPump():
                    facility.SetProductValue(facility.GetProductValue() + (int)(fShare * pRow.m_iPramA));
                    break;
                case DecoEffectType.AttackPoint when MapManager.GetCheckTypeAttackFacility(facility.m_eFacilityType):
                    facility.SetAttackPower(facility.GetAttackPower() + (int)(fShare * pRow.m_iAttackPoint));
                    break;
                case DecoEffectType.HitPoint when !facility.IsDecoObject():
                    facility._SetMaxHitPointUnlessBroken(facility.GetMaxHitPoint() + (int)(fShare * pRow.m_iHP));
                    break;
            }
        }
    }

    /// <summary>Starts a timed decoration's effect now.</summary>
    public void SetDecoEffectTime()
    {
        // Special decorations take their duration from their own table, others only if their bonus
        // is marked as timed. Null leaves the end time untouched.
        var tDuration = IsSpDecoObject()
            ? SpecialDecoManager.GetSpDecoInfo(m_eFacilityType)?.m_tTime
            : _GetDecoEffectItem() is { m_bTimeActive: true } pBonus ? pBonus.m_tTime : null;
        if (tDuration != null)
            _SetDecoEffectTime(GlobalVariable.GetNowTime() + tDuration.Value);
    }

    public void SetDecoEffectTime(DateTime tEnd) => _SetDecoEffectTime(tEnd);

    private bool _IsPump() => m_eFacilityType is FacilityType.GoldPomp or FacilityType.ManaPomp;

    protected DecoEffectItem? _GetDecoEffectItem() =>
        IsDecoObject() ? FacilityItemManager.Instance.GetDecoEffectInfo(m_eFacilityType)?.GetLevelItem(m_iLevel) : null;

    // A new maximum also fills the hit points, which would leave a broken facility alive but unseen.
    private void _SetMaxHitPointUnlessBroken(int iMax)
    {
        if (m_bIsDeadInit)
            return;
        SetMaxHitPoint(iMax);
        UpdateOldHp(iMax);
    }
}
