namespace Velmora.Game;

/// <summary>Four beams, two cells wide and a cell apart, that spare nobody but the hero.</summary>
public sealed class SkillDeadClass() : DescendingSkillClass(EffectType.SkillDead, iStepsPerRow: 8, iFirstRow: 1)
{
    protected override bool SparesOwnSide => false;

    protected override void _Prepare() => _ShowRange("10", _Above(m_sBlockPos));

    protected override void _StrikeRow(int dy) =>
        _Strike([_Beam(-5, dy), _Beam(-2, dy), _Beam(1, dy), _Beam(4, dy)], bFacilityDamageWait: false);

    private CellRun _Beam(int dx, int dy) => new(m_sBlockPos.y + dy, m_sBlockPos.x + dx, m_sBlockPos.x + dx + 1);
}
