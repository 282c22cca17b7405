namespace Velmora.Game;

/// <summary>The sniper tree's nut, which hurts its target wherever that has gone meanwhile.</summary>
public sealed class EffTreeNutsClass : EffShotClass
{
    private const float AimHeight = 3f;
    private const float BurstScale = 1.1f;

    public override void _Proc()
    {
        _FlyStraight();
        if (!_StepArrives())
            return;

        m_bForceDestroy = true;
        _Show(EffectType.ThreeNutsEx, m_vEndPos).Node.Scale = new Vector3(BurstScale);
        _Hurt(m_pTarget);
        _PlaySE(SE_LIST.EFFECT_SHELL);
    }

    protected override void _Launch() => _Aim(GetPosition(), m_pTarget.GetPosition().Raised(AimHeight));
}
