/*
 * Going off only sinks the model into the ground. The damage comes from the sprung update, once
 * the fuse of 30 frames has run out, and the trap spends itself in the same step.
 */
namespace Velmora.Game;

/// <summary>The bomb takes a share of their full health from the attackers on and beside its cell.</summary>
public sealed class TrapBomClass : TrapBaseClass
{
    private const int FuseFrames = 30;

    protected override string IconName => "trp_0002";

    protected override void _GoOff(CharaBaseClass pChara) => BattleModel!.Z = SprungDepth;

    protected override void _UpdateSprung()
    {
        if (m_iFrame < FuseFrames)
            return;
        // The attack value is a percentage: 25 makes 0.25, and a unit with 410 full health then
        // takes 102, as the cast drops the fraction.
        var fShare = GetLevelItem().m_iAttackPoint * 0.01f;
        foreach (var pChara in _FindAttackers(_IsInBlast))
            pChara.AddDamage((int)(fShare * pChara.GetMaxHitPoint()), false, null, bSettlement: true);
        m_pEffMng.CreateEffect(EffectType.MagicExplosion, GetPosition(), true);
        _Spend();
    }

    private bool _IsInBlast(CharaBaseClass pChara) =>
        pChara.IsOnGround() && pChara.m_sBlockPos.y == m_sBlockPos.y && Math.Abs(pChara.m_sBlockPos.x - m_sBlockPos.x) <= 1;
}
