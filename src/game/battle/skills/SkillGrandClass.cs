namespace Velmora.Game;

/// <summary>Lightning that walks down through the hero and spreads along the hero's row.</summary>
public sealed class SkillGrandClass() : DescendingSkillClass(EffectType.SkillGrand, iStepsPerRow: 10, iFirstRow: 2)
{
    protected override void _Prepare() => _ShowRange("09", _Above(m_sBlockPos));

    protected override void _StrikeRow(int dy) => _Strike([_Row(dy, iReach: dy == 0 ? 4 : 1)], bFacilityDamageWait: false);
}
