namespace Velmora.Game;

// A hero's time on the field, and the skill that grows with it.
public partial class CharaBaseClass
{
    private const int SkillLevels = 30;
    private const int SecondsPerMinute = 60;

    private static readonly string[] s_strSeconds = [.. Enumerable.Range(0, SecondsPerMinute).Select(i => $"{i:d2}")];

    public bool m_bHeroType;
    public bool m_bSetSkill;

    /// <summary>The frames that the hero has left.</summary>
    public int m_iHeroActiveTime;

    public HeroLevelDataInfo? m_pHeroInfo;
    public HeroLevelDataItem? m_pHeroItem;
    public WorldText? m_pHeroRestTime;

    /// <summary>The frames that decorations add to an attacking hero's time.</summary>
    private static int HeroTimeBonus => SpecialDecoManager.GetSpDecoEffectValue(SpecialDecoType.HeroTimeUp);

    private int FullHeroTime => m_pHeroItem!.GetActiveTime() + (m_eCharaMode == CharacterMode.Player ? HeroTimeBonus : 0);

    public bool IsHero() => m_pCharaMng.IsHeroType(m_eCharaType);

    public bool GetHeroSkillFlag() => m_bSetSkill;

    public virtual SkillType _GetHeroSkillType() => m_pHeroInfo!.GetSkillType();

    /// <summary>Takes from a defending hero the bonus that it got while it was set up, before it had a side.</summary>
    public void CheckActiveTime()
    {
        if (m_eCharaMode == CharacterMode.Enemy)
            m_iHeroActiveTime -= Math.Max(0, HeroTimeBonus);
    }

    /// <summary>Fires the skill, at a level that is higher the longer the hero has been on the field.</summary>
    public void _HeroSetSkill()
    {
        var iTotal = FullHeroTime;
        var iFramesPerLevel = iTotal / SkillLevels;
        var iLevel = iFramesPerLevel == 0 ? 0 : (iTotal - m_iHeroActiveTime) / iFramesPerLevel;
        m_bSetSkill = true;

        var pSkill = SkillManager.CreateSkill(_GetHeroSkillType(), GetPosition() with { Y = Node.Y + (m_vSize.Y * 0.5f) });
        pSkill.m_eHeroMode = m_eCharaMode;
        pSkill.m_iLevel = iLevel < SkillLevels ? iLevel : iLevel - 1;
        pSkill.m_sBlockPos = m_sBlockPos;
        pSkill.InitSkill(this);
    }

    /// <summary>The hero leaves the field, and counts as dead from then on.</summary>
    public void _HeroEnabled()
    {
        _LeaveField();
        AddDamage(GetMaxHitPoint(), true, this, true);
        m_pHeroRestTime?.Node.Destroy();
        EffectManager.Instance.CreateEffect(EffectType.HeroAura, GetPosition(), bAutoDestroy: true);
    }

    private void _InitHero()
    {
        m_bHeroType = true;
        m_pHeroInfo = m_pCharaMng.GetHeroLevelInfo(m_eCharaType);
        m_pHeroItem = m_pHeroInfo.GetHeroLevelItem(m_pCharaMng.GetUnitLevel(m_eCharaType));
        m_iHeroActiveTime = FullHeroTime;

        var pRestTime = _Attach("RestTime", MapManager.GetTimeFontObject());
        pRestTime.Position = new Vector3(0f, 8f, -10f);
        pRestTime.Scale = new Vector3(0.8f);
        pRestTime.Child("Window").Active = false;
        m_pHeroRestTime = pRestTime.Get<WorldText>();
        m_pHeroRestTime.Text = "";
    }

    /// <summary>False when the time is up and the hero has left.</summary>
    private bool _CountHeroTime()
    {
        if (m_eSceneType == CharaSceneType.Edit)
        {
            m_pHeroRestTime!.Text = "";
            return true;
        }

        if (--m_iHeroActiveTime > 0)
        {
            m_pHeroRestTime!.Text = s_strSeconds[m_iHeroActiveTime / (int)FPS_VALUE.Value % SecondsPerMinute];
            return true;
        }

        if (!m_bSetSkill)
            _HeroSetSkill();
        _HeroEnabled();
        return false;
    }
}
