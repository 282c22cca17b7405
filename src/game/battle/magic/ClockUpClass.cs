/*
 * Each _Work raises friends inside the zone and puts those outside back to their table attack and
 * normal speed; once m_bAllEnd is set, all friends count as outside. Zones may overlap, and
 * m_bSkillUp on the unit is the state they share.
 */
namespace Velmora.Game;

/// <summary>Makes its side stronger and faster while inside. Power: percent of attack; A: percent of speed; B: seconds.</summary>
public sealed class ClockUpClass() : ZoneMagicClass(EffectType.MagicClockUp, iRangeX: 3, bEffectEndsItself: true)
{
    private float m_fWalkSpeedUp;

    public override void InitAttack(Component? obj)
    {
        var pRank = GetRank(m_iLevel);
        // A value of 30 gives a factor of 1.3.
        m_fWalkSpeedUp = pRank.GetPramA() / 100f + 1f;
        m_iEndFrame = pRank.GetPramB() * StepsPerSecond;
    }

    /// <summary>Whether another spell of this kind covers the cell, landed or not.</summary>
    public bool IsOtherMagic(FacilityBlockPos sCell)
    {
        var pManager = MagicManager.Instance;
        for (var i = 0; i < pManager.GetMagicExecDataNum(); i++)
        {
            if (pManager.GetMagicExecData(i)?.m_pMagic is ClockUpClass { IsDestroyed: false } pOther
                && pOther != this && pOther.CheckPos(sCell))
                return true;
        }

        return false;
    }

    protected override void _Work()
    {
        foreach (var pUnit in Units)
        {
            if (!_IsFriend(pUnit))
                continue;
            if (!m_bAllEnd && CheckPos(pUnit.m_sBlockPos))
            {
                // A unit already raised keeps the values of the spell that came first.
                if (!pUnit.m_bSkillUp)
                    _SetRaised(pUnit, true);
            }
            else if (!IsOtherMagic(pUnit.m_sBlockPos))
            {
                // Reached only where no other such spell covers the unit, so the end of one does
                // not cancel another.
                _SetRaised(pUnit, false);
            }
        }
    }

    private void _SetRaised(CharaBaseClass pUnit, bool bRaised)
    {
        // Starting from the table value keeps repeated rises from adding up.
        var iAttack = _GetTableAttack(pUnit);
        pUnit.ChangeAttackValue(bRaised ? _AddPercent(iAttack, m_iAddDamage) : iAttack);
        pUnit.SetWalkSpeedUp(bRaised ? m_fWalkSpeedUp : 1f);
        pUnit.m_bSkillUp = bRaised;
    }
}
