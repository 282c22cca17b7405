namespace Velmora.Game;

/// <summary>Heals its side once a second. Power: hit points; A: seconds.</summary>
public sealed class FreshFlashClass() : ZoneMagicClass(EffectType.MagicFresh, iRangeX: 2)
{
    public override void InitAttack(Component? obj) => m_iEndFrame = GetRank(m_iLevel).GetPramA() * StepsPerSecond;

    protected override void _Work()
    {
        if (m_iFrame % StepsPerSecond == 0)
            _HealSide(m_eCharaMode, Zone, m_iAddDamage);
    }
}
