/*
 * Makes a fighter wait, look for patients and heal them in turn. Process counts down in battle and
 * calls SetAttackState when a patient is near; pikOnAtkAction does the healing and then sends the
 * unit back to thinking. Both the look and the healing judge by _IsPatient, which leaves the
 * choice of kinds to _CanHeal in the subclass.
 */
namespace Velmora.Game;

/// <summary>A kind that never attacks. In battle it stops at intervals and heals its own group in the cells around it.</summary>
public abstract class HealerUnitClass(KindTraits sTraits) : FighterClass(sTraits)
{
    private const float AuraHeight = 6f;
    private const int RestSteps = 30;

    public int m_iRecoveryWaitTime;
    public int m_iRecoveryHitSize = 4;

    /// <summary>
    /// The two halves add up to the size even when it is odd: 4 gives 2 and 2, 5 gives 2 and 3.
    /// </summary>
    private HitArea Zone =>
        HitArea.Around(HitArea.CellOf(this), m_iRecoveryHitSize / 2, m_iRecoveryHitSize - m_iRecoveryHitSize / 2);

    public override void Process()
    {
        if (IsAllStop())
            return;
        if (m_eSceneType == CharaSceneType.Battle && --m_iRecoveryWaitTime <= 0)
        {
            if (_IsCheckRecoveryObj() && IsOnGround())
                SetAttackState();
            // Restarts even when nobody needed help, so the search runs once per interval and not
            // on every step.
            m_iRecoveryWaitTime = m_iThinkMaxWaitTime;
        }

        base.Process();
    }

    public override bool _CheckAfterAttackAction() => true;

    /// <summary>Whether anyone near is worth stopping for. The healing hero never is.</summary>
    public bool _IsCheckRecoveryObj()
    {
        var sZone = Zone;
        foreach (var pUnit in m_pCharaMng.Units)
        {
            // A healing hero alone does not stop the unit, yet _HealZone may still heal it.
            if (pUnit is not masterMichael && _IsPatient(pUnit, sZone))
                return true;
        }

        return false;
    }

    public override void pikOnAtkAction()
    {
        if (IsAllStop())
            return;
        if (_HealZone())
        {
            var vAura = MapManager.GetBlockPoint2WorldPos(HitArea.CellOf(this)).Raised(AuraHeight);
            EffectManager.Instance.CreateEffect(EffectType.Recovery, vAura, true, false, "_03");
        }

        _PlayHealSound();
        _Rethink();
        // Comes after _Rethink so that this rest is the value that stands.
        m_iThinkWaitTime = RestSteps;
    }

    protected override void _Initialize()
    {
        base._Initialize();
        m_iRecoveryWaitTime = m_iThinkMaxWaitTime;
        m_bRecoveryType = true;
    }

    protected abstract bool _CanHeal(CharaBaseClass pUnit);

    protected virtual void _PlayHealSound() { }

    private bool _HealZone()
    {
        var sZone = Zone;
        var bHealed = false;
        foreach (var pUnit in m_pCharaMng.Units)
        {
            if (!_IsPatient(pUnit, sZone))
                continue;
            pUnit.RecoveryHitPoint(GetAttackValue());
            bHealed = true;
        }

        return bHealed;
    }

    private bool _IsPatient(CharaBaseClass pUnit, HitArea sZone) =>
        pUnit != this && pUnit.m_iGroupMask == m_iGroupMask && pUnit.IsOnGround() && _CanHeal(pUnit) && sZone.Holds(pUnit);
}
