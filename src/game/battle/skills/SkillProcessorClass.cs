/*
 * Blasts close to the hero in step 5 and farther out in step 10, and ends with the last strike.
 */
namespace Velmora.Game;

/// <summary>Two rounds of four blasts on the diagonals through the hero.</summary>
public sealed class SkillProcessorClass : ScheduledSkillClass
{
    protected override void _Prepare()
    {
        // With the hero in row 0 the four lower blasts are not planned, so four strikes are enough
        // to end the skill.
        _Schedule([(2, 1, 5), (2, -1, 5), (-2, -1, 5), (-2, 1, 5), (5, 2, 10), (5, -2, 10), (-5, -2, 10), (-5, 2, 10)]);
        _ShowRange("05", _Above(m_sBlockPos));
    }

    protected override void _Step()
    {
        _FireDueEvents();
        if (IsAllFired)
            SetEnd();
    }

    protected override void _Fire(FacilityBlockPos sCell)
    {
        _Strike([CellRun.Around(sCell, 1)]);
        _ShowEffect(EffectType.SkillProce, _Above(sCell));
        _PlaySound(SE_LIST.EFFECT_SKILL_R_02);
    }
}
