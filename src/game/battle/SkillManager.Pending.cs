namespace Velmora.Game;

// TODO: the hero skills.
public static partial class SkillManager
{
    public static void Initialize() { }
}
