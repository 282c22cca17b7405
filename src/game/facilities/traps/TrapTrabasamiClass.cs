/*
 * Going off sinks the model and starts the clip and the sound. The victims are looked up only at
 * frame 10, so a unit that has left the cell by then goes free, and the trap is spent from frame
 * 60.
 */
namespace Velmora.Game;

/// <summary>The bear trap holds the walking units on its cell, heroes aside.</summary>
public sealed class TrapTrabasamiClass : TrapBaseClass
{
    private const int BiteFrame = 10;
    private const int SpentFrame = 60;
    private const int StunFrames = 90;

    protected override string IconName => "trp_0001";

    protected override bool _IsSetOffBy(CharaBaseClass pChara) => pChara.GetSkyMode() != CharaGaitType.Fly && !pChara.IsHero();

    protected override void _GoOff(CharaBaseClass pChara)
    {
        BattleModel!.Z = SprungDepth;
        BattleModel.Get<Animator>().Play(AttackClip);
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_SCISSORS);
    }

    protected override void _UpdateSprung()
    {
        if (m_iFrame == BiteFrame)
        {
            // Run for one frame value only, so later frames do not renew the stun.
            _FindAttackers(_IsCaught).ForEach(pChara => pChara.SetStunMode(StunFrames));
            m_pEffMng.CreateEffect(EffectType.DamageUnit, GetPosition(), true);
        }

        if (m_iFrame >= SpentFrame)
            _Spend();
    }

    /// <summary>
    /// Narrower than the trigger, which accepts whatever does not fly.
    /// </summary>
    private bool _IsCaught(CharaBaseClass pChara) =>
        pChara.GetSkyMode() == CharaGaitType.Normal && !pChara.IsHero()
        && pChara.IsOnGround() && pChara.m_sBlockPos == m_sBlockPos;
}
