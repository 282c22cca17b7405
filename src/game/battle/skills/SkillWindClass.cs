/*
 * Works on one fan of cells, rebuilt in each step from the cell that the hero fired from. Units
 * are stunned once, in step 1, while facilities are stopped anew in every step of the hold. The
 * step after the hold releases them, strikes what is in the fan by then and ends the skill.
 */
namespace Velmora.Game;

/// <summary>Holds everything hostile in a fan around the hero for three seconds, then strikes it.</summary>
public sealed class SkillWindClass : SkillBaseClass
{
    private const int StunSteps = 3 * StepsPerSecond;

    /// <summary>
    /// A set, because the same facility is added again in each step of the hold.
    /// </summary>
    private readonly HashSet<FacilityBaseClass> m_pStoppedList = [];

    protected override void _Prepare() => _ShowRange("08", _Above(m_sBlockPos));

    protected override void _Step()
    {
        // Three cells in the row below the hero, five in the hero's own and seven in the one
        // above.
        ReadOnlySpan<CellRun> pArea = [_Row(-1, 1), _Row(0, 2), _Row(1, 3)];
        if (m_iFrame == 1)
            _Stun(pArea);
        if (m_iFrame <= StunSteps)
            _StopFacilities(pArea);
        else
            _Burst(pArea);
    }

    private void _Stun(ReadOnlySpan<CellRun> pArea)
    {
        _ShowEffect(EffectType.SkillWind, _Above(m_sBlockPos));
        _Open(EffectType.SkillWindBom, SE_LIST.EFFECT_SKILL_EKIDONA);
        foreach (var pUnit in Units)
        {
            if (_IsTarget(pUnit, pArea))
                pUnit.SetStunMode(StunSteps);
        }
    }

    private void _StopFacilities(ReadOnlySpan<CellRun> pArea)
    {
        foreach (var pFacility in Facilities)
        {
            // Checked in each step, so a facility that comes into the fan during the hold is
            // stopped as well.
            if (!_IsTarget(pFacility, pArea))
                continue;
            pFacility.m_bAllStop = true;
            m_pStoppedList.Add(pFacility);
        }
    }

    private void _Burst(ReadOnlySpan<CellRun> pArea)
    {
        foreach (var pUnit in Units)
        {
            if (_IsTarget(pUnit, pArea))
                pUnit.AllStop(false);
        }

        // Also those that have meanwhile broken, or sunk out of the area with their row.
        foreach (var pFacility in m_pStoppedList)
            pFacility.m_bAllStop = false;
        _Strike(pArea, bFacilityDamageWait: false);
        SetEnd();
        _PlaySound(SE_LIST.EFFECT_SKILL_R);
    }
}
