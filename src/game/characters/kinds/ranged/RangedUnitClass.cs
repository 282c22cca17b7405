namespace Velmora.Game;

/// <summary>A kind that stops at a distance and sends a projectile. The heroes among them also fight what they touch.</summary>
public abstract class RangedUnitClass(KindTraits sTraits) : AttackerClass(sTraits)
{
    /// <summary>From these levels on, a trained kind's shots look grander.</summary>
    protected const int VeteranLevel = 12;
    protected const int MasterLevel = 18;

    private const float HeartSpeed = 0.3f;
    private const float ThunderSpeed = 0.8f;

    protected Vector3 Muzzle => GetPosition().Raised(m_fOffsetY);

    /// <summary>The variant of a trained kind's spell.</summary>
    protected string SpellVariant => m_iLevel < MasterLevel ? "01" : "03";

    public override bool _CheckNearAttackObject(ModelBase? pObject) => m_bHeroType;

    public override bool _CheckAfterAttackAction() => !m_bHeroType;

    protected EffectBaseClass _Shoot(EffectType eType, Vector3 vFrom, ModelBase pTarget, float fSpeed, string sVariant = "")
    {
        var pShot = EffectManager.Instance.CreateEffect(eType, vFrom, false, false, sVariant);
        _Release(pShot, pTarget, fSpeed, GetAttackValue());
        return pShot;
    }

    protected void _ThrowHeart(ModelBase pTarget, Vector3 vFrom, string sVariant, string sBurst) =>
        ((EffHeartBomClass)_Shoot(EffectType.HeartBom, vFrom, pTarget, HeartSpeed, sVariant)).AddEffectPath(sBurst);

    protected void _CastThunderBall(ModelBase pTarget, string sVariant) =>
        ((EffMgcThunder00)_Shoot(EffectType.MagicThunderBall, Muzzle, pTarget, ThunderSpeed, sVariant)).AddEffPath(sVariant);

    /// <summary>A bolt from the sky loses nothing on the upper floors, so it takes no row correction.</summary>
    protected void _CallThunder(ModelBase pTarget)
    {
        var pBolt = EffectManager.Instance.CreateEffect(EffectType.AttackThunder, pTarget.GetPosition(), true);
        _Release(pBolt, pTarget, ThunderSpeed, m_iAttackValue);
    }

    private void _Release(EffectBaseClass pShot, ModelBase pTarget, float fSpeed, int iDamage)
    {
        pShot.m_fSpeed = fSpeed;
        pShot.m_iAddDamage = iDamage;
        pShot.InitAttack(pTarget);
        pShot.SetParent(this);
        PlayAttackSE();
    }
}
