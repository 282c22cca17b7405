/*
 * Draws 15 cells when fired, then strikes one in every second step, so the last falls in step 30
 * and ends the skill. The cells go straight into the event list, since no row below the hero's is
 * drawn.
 */
namespace Velmora.Game;

/// <summary>Meteors on distinct random cells of the hero's row and the two above it.</summary>
public sealed class SkillMeteoClass : ScheduledSkillClass
{
    private const int Meteors = 15;
    private const int StepsPerMeteor = 2;
    private const int Reach = 6;
    private const int Rows = 3;

    protected override SkillType PowerRow => SkillType.Meteo;

    protected override void _Prepare()
    {
        var pTaken = new HashSet<FacilityBlockPos>();
        // A cell drawn twice is thrown away and drawn anew. The 13 columns and 3 rows offer 39
        // cells, and with more meteors than that the loop would never end.
        while (pTaken.Count < Meteors)
        {
            var sCell = _Cell(GlobalVariable.GetRandom(0, 2 * Reach + 1) - Reach, GlobalVariable.GetRandom(0, Rows));
            if (pTaken.Add(sCell))
                m_pEventList.Add((sCell, StepsPerMeteor * pTaken.Count));
        }

        _ShowRange("06", _Above(_Cell(0, 1)));
    }

    protected override void _Step()
    {
        if (m_iFrame == 1)
        {
            _ShowEffect(EffectType.SkillMeteo, GetPosition());
            _PlaySound(SE_LIST.EFFECT_SKILL_R_03);
        }

        _FireDueEvents();
        if (IsAllFired)
            SetEnd();
    }

    protected override void _Fire(FacilityBlockPos sCell)
    {
        _Strike([CellRun.Around(sCell, 0)], bFacilityDamageWait: false);
        _ShowEffect(EffectType.MagicExplosion, _Above(sCell, 0f));
    }
}
