/*
 * Flies to where the target's middle was at launch. The inherited _Proc calls _Burst on arrival,
 * and _Hit once m_iDamageFrame steps are counted past the flight.
 */
namespace Velmora.Game;

/// <summary>The heart of the succubus and the echidna, which hurts its target alone.</summary>
public sealed class EffHeartBomClass : EffBurstShotClass
{
    public void AddEffectPath(string sPath) => m_sAddEffPath = sPath;

    protected override void _Launch() => _Lob(GetPosition(), TargetMiddle);

    protected override void _Burst() => _Show(EffectType.HeartBomExplostion, GetPosition(), m_sAddEffPath);

    protected override void _Hit()
    {
        // _Proc can still get here on the step where it finds the target dead.
        if (m_pTarget.IsDead())
            return;
        m_pTarget.AddDamage(m_iAddDamage, false, m_pParentChara, false);
        _Show(EffectType.DamageObject, GetPosition());
        (m_pTarget as FacilityBaseClass)?.GetResource(m_iAddDamage);
        _PlaySE(SE_LIST.ACTION_CAST_B);
    }
}
