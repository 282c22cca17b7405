namespace Velmora.Game;

// TODO: the base of the hero skills.
public partial class SkillBaseClass : Component
{
    public CharacterMode m_eHeroMode;
    public int m_iLevel;
    public FacilityBlockPos m_sBlockPos;
    public virtual void InitSkill(CharaBaseClass pHero) { }
}
