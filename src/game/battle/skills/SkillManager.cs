/*
 * Holds the table and the list of running skills as static state. CreateSkill puts a skill on a
 * new node and into the list, and the hero then fills it in and calls InitSkill before its first
 * step. UpdateSkill advances the list, and a finished SkillExecInfo takes itself out through
 * ReleaseEffect.
 */
namespace Velmora.Game;

/// <summary>The skill table, and the firing and running of hero skills.</summary>
public static class SkillManager
{
    private const int TableLines = 11;

    public static CastList<SkillExecInfo> m_pSkillList = new();
    public static List<SkillInfo> m_pSkillDataList = [];

    public static void Initialize() => Load(Assets.Text("data/SkillDataList"));

    public static void Load(string text)
    {
        // Loading the table also drops the skills in progress.
        m_pSkillList = new();
        m_pSkillDataList = [.. TableText.FirstRows(text, TableLines).Select(columns => new SkillInfo(columns))];
    }

    /// <summary>
    /// Null for a type without a line, which SkillBaseClass turns into a level item of zeros. If
    /// two lines share a type, the first counts.
    /// </summary>
    public static SkillInfo? GetSkillInfo(SkillType eType) => m_pSkillDataList.Find(pInfo => pInfo.m_eType == eType);

    /// <summary>Fires a skill. The hero then sets its side, level and cell, and calls its InitSkill.</summary>
    public static SkillBaseClass CreateSkill(SkillType eType, Vector3 pos)
    {
        // A type without a class throws here, before any effect, sound or list entry exists.
        var pSkill = _Place("Skill", _CreateClass(eType), pos);
        var pSquare = EffectManager.Instance.CreateEffect(EffectType.SkillSquare, pos, bAutoDestroy: false);
        SoundManager.Instance.PlaySE(SE_LIST.EFFECT_SKILL);
        // With the square as its opening effect, the skill waits through 30 opening steps.
        m_pSkillList.Add(new SkillExecInfo(pSkill, pSquare));
        return pSkill;
    }

    public static SkillBaseClass? CreateSkill(AbilitySkillType eType, Vector3 pos)
    {
        // Other ability types get no skill, so the caller must expect null.
        if (eType is not (AbilitySkillType.Conquest_1 or AbilitySkillType.Conquest_2 or AbilitySkillType.Conquest_3))
            return null;
        var pSkill = _Place("AbilitySkill", new AbilitySkillConquestClass(), pos);
        // Without an opening effect the skill starts at once, but its steps do nothing until
        // InitSkill has given it the hero.
        m_pSkillList.Add(new SkillExecInfo(pSkill, null));
        return pSkill;
    }

    public static void UpdateSkill() => m_pSkillList.Process();
    public static int GetExecSkillNum() => m_pSkillList.Count;
    public static void ReleaseEffect(SkillExecInfo pInfo) => m_pSkillList.Release(pInfo);

    /// <summary>Drops every running skill, so that none is counted in the next battle.</summary>
    public static void ReleaseSkill() => m_pSkillList.Clear();

    private static SkillBaseClass _Place(string sName, SkillBaseClass pSkill, Vector3 vPos)
    {
        // The node has its position and holds the skill before Initialize runs.
        new Node(sName) { Position = vPos }.Add(pSkill);
        pSkill.Initialize();
        return pSkill;
    }

    private static SkillBaseClass _CreateClass(SkillType eType) => eType switch
    {
        SkillType.Sonic => new SkillSonicClass(),
        SkillType.Storm => new SkillStormClass(),
        SkillType.Universe => new SkillUniverseClass(),
        SkillType.Heal => new SkillHealClass(),
        SkillType.HealAuto => new SkillHealAutoClass(),
        SkillType.Processor => new SkillProcessorClass(),
        SkillType.Meteo => new SkillMeteoClass(),
        SkillType.Cascade => new SkillCascadeClass(),
        SkillType.Wind => new SkillWindClass(),
        SkillType.Grand => new SkillGrandClass(),
        SkillType.Dead => new SkillDeadClass(),
        _ => throw new ArgumentOutOfRangeException(nameof(eType), eType, "There is no such skill."),
    };
}
