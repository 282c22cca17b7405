namespace Velmora.Game;

/// <summary>The base of the hero skills, with the strike that all the damaging ones use.</summary>
public abstract class SkillBaseClass : CastBaseClass
{
    public bool m_bSkillEnd;
    public CharacterMode m_eHeroMode;

    /// <summary>The damage of a hit, or the hit points of a heal.</summary>
    public int m_iAttackValue;

    protected CharaBaseClass? m_pCharaBaseClass;

    /// <summary>The steps taken so far, the current one included.</summary>
    protected int m_iFrame;

    /// <summary>The table line that gives the power. Most skills share one.</summary>
    protected virtual SkillType PowerRow => SkillType.Grand;

    protected virtual bool SparesOwnSide => true;

    protected SkillLevelItem LevelItem => SkillManager.GetSkillInfo(PowerRow)?.GetSkillLevelItem(m_iLevel) ?? new();

    /// <param name="obj">The hero, which has set the skill's level, side and cell.</param>
    public void InitSkill(Component? obj)
    {
        m_pCharaBaseClass = obj as CharaBaseClass;
        SetAttackPoint(LevelItem.m_iPower);
        _Prepare();
    }

    public sealed override void Process()
    {
        m_iFrame++;
        _Step();
    }

    /// <summary>The player's special decorations add to the power.</summary>
    public void SetAttackPoint(int iPower) => m_iAttackValue = m_eHeroMode == CharacterMode.Player
        ? _AddPercent(iPower, SpecialDecoManager.GetSpDecoEffectValue(SpecialDecoType.HeroSkillUp))
        : iPower;

    public int GetAttackPoint() => m_iAttackValue;
    public override bool IsEnd() => m_bSkillEnd;
    public void SetEnd() => m_bSkillEnd = true;
    public int GetSkillLevel() => m_iLevel;
    public void SetSkillLevel(int iLevel) => m_iLevel = iLevel;
    public CharacterMode GetHeroMode() => m_eHeroMode;
    public void SetHeroMode(CharacterMode eMode) => m_eHeroMode = eMode;

    protected virtual void _Prepare() { }

    protected abstract void _Step();

    protected static Vector3 _Above(FacilityBlockPos sCell, float fHeight = RoomMiddle) =>
        MapManager.GetBlockPoint2WorldPos(sCell).Raised(fHeight);

    protected static void _ShowRange(string sNumber, Vector3 vPos) =>
        EffectManager.Instance.CreateEffect(EffectType.Skill_Range, vPos, bAutoDestroy: true, sAddPath: sNumber);

    /// <summary>A cell, counted from the one that the hero fired from.</summary>
    protected FacilityBlockPos _Cell(int dx, int dy) => new(m_sBlockPos.x + dx, m_sBlockPos.y + dy);

    /// <summary>Cells on either side of the hero's column, <paramref name="dy"/> rows above the hero.</summary>
    protected CellRun _Row(int dy, int iReach) => CellRun.Around(_Cell(0, dy), iReach);

    /// <summary>Shows the skill's own effect in the hero's room.</summary>
    protected EffectBaseClass _Open(EffectType eEffect, SE_LIST eSound, bool bAutoDestroy = true)
    {
        var pEffect = _ShowEffect(eEffect, _Above(m_sBlockPos), bAutoDestroy);
        _PlaySound(eSound);
        return pEffect;
    }

    protected void _Strike(ReadOnlySpan<CellRun> pArea, bool bFacilityDamageWait = true)
    {
        foreach (var pUnit in Units)
        {
            if (_IsTarget(pUnit, pArea))
                _Hurt(pUnit, m_iAttackValue);
        }

        foreach (var pFacility in Facilities)
        {
            if (_IsTarget(pFacility, pArea))
                _HurtAndPlunder(pFacility, m_iAttackValue, bFacilityDamageWait);
        }
    }

    protected bool _IsTarget(CharaBaseClass pUnit, ReadOnlySpan<CellRun> pArea) =>
        !pUnit.IsDead() && pUnit != m_pCharaBaseClass && _IsExposed(pUnit, pArea);

    /// <summary>A wide building is hit only through its leftmost cell.</summary>
    protected bool _IsTarget(FacilityBaseClass pFacility, ReadOnlySpan<CellRun> pArea) =>
        _IsBreakable(pFacility) && _IsExposed(pFacility, pArea);

    private bool _IsExposed(ModelBase pModel, ReadOnlySpan<CellRun> pArea) =>
        !(SparesOwnSide && pModel.m_eCharaMode == m_eHeroMode) && CellRun.AnyContains(pArea, pModel.m_sBlockPos);
}
