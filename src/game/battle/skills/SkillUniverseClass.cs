namespace Velmora.Game;

/// <summary>Blasts that climb the hero's column and its neighbours, from the bottom row to the top.</summary>
public sealed class SkillUniverseClass : SkillBaseClass
{
    private const int StepsPerRow = 3;
    private const float BlastHeight = 4f;

    protected override void _Prepare() => _ShowRange("03", _Above(m_sBlockPos, 0f));

    protected override void _Step()
    {
        if (m_iFrame % StepsPerRow != 0)
            return;
        var sCell = m_sBlockPos with { y = m_iFrame / StepsPerRow - 1 };
        _Strike([CellRun.Around(sCell, 1)]);
        _ShowEffect(EffectType.SkillUniverse, _Above(sCell, BlastHeight));
        _PlaySound(SE_LIST.EFFECT_SKILL_R_02);
        if (sCell.y == MapManager.TopRow)
            SetEnd();
    }
}
