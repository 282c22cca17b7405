namespace Velmora.Game;

/// <summary>A skill that strikes one row after another, downwards, for as long as its effect plays.</summary>
/// <param name="eEffect">The effect, whose template thus decides the number of strikes.</param>
/// <param name="iStepsPerRow">The steps from one strike to the next.</param>
/// <param name="iFirstRow">The first row struck, counted upwards from the hero's.</param>
public abstract class DescendingSkillClass(EffectType eEffect, int iStepsPerRow, int iFirstRow) : SkillBaseClass
{
    private EffectBaseClass? m_pEffect;

    protected sealed override void _Step()
    {
        m_pEffect ??= _Open(eEffect, SE_LIST.EFFECT_SKILL_B);
        if (m_pEffect.IsDestroyed)
            SetEnd();
        if (m_iFrame % iStepsPerRow == 0)
            _StrikeRow(iFirstRow + 1 - m_iFrame / iStepsPerRow);
    }

    /// <param name="dy">The row, counted upwards from the hero's.</param>
    protected abstract void _StrikeRow(int dy);
}
