namespace Velmora.Game;

/// <summary>A kind that walks until it touches a target and fights it hand to hand. Heroes add a slash to each blow.</summary>
public abstract class MeleeUnitClass(KindTraits sTraits, EffectType eSlash = EffectType.None) : AttackerClass(sTraits)
{
    public override bool _CheckNearAttackObject(ModelBase? pObject) => true;

    protected override bool _CanStrike(ModelBase pTarget) => _checkCharaHitCollision(this, pTarget);

    protected override void _Strike(ModelBase pTarget)
    {
        _Hurt(pTarget, _GetBlowValue(pTarget));
        _ShowHitMark(pTarget);
        if (eSlash != EffectType.None)
            EffectManager.Instance.CreateEffect(eSlash, _GetBlowPos(pTarget), true, false, _IsOnLeft(pTarget) ? "L" : "R");
        PlayAttackSE();
    }
}
