/*
 * Everything happens in the call that sets the trap off: the stun, the effect, the sound and the
 * spending, so no sprung update is needed.
 */
namespace Velmora.Game;

/// <summary>The cage drops on heroes, and on them alone.</summary>
public sealed class TrapMetalCageClass : TrapBaseClass
{
    private const int StunFrames = 150;

    private static readonly Vector3 s_vEffectPos = new(0f, 5f, 0f);

    protected override string IconName => "trp_0003";

    protected override bool _IsSetOffBy(CharaBaseClass pChara) => pChara.IsHero();

    protected override void _GoOff(CharaBaseClass pChara)
    {
        pChara.SetStunMode(StunFrames);
        // The hero that set the trap off is stunned above and left out here, or it would be
        // stunned twice.
        foreach (var pHero in _FindAttackers(pOther => pOther != pChara && pOther.IsHero() && pOther.m_sBlockPos == m_sBlockPos))
            pHero.SetStunMode(StunFrames);
        m_pEffMng.CreateEffect(EffectType.MetalCage, GetPosition() + s_vEffectPos, true);
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_BIND);
        _Spend();
    }
}
