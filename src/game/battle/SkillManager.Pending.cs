namespace Velmora.Game;

// TODO: the hero skills.
public static partial class SkillManager
{
    public static void Initialize() { }
    public static SkillBaseClass CreateSkill(SkillType eType, Vector3 pos) => new();
}
