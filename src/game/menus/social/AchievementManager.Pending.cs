namespace Velmora.Game;

// TODO: the achievements.
public static partial class AchievementManager
{
    public static void Initialize() { }
}
