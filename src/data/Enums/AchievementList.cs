namespace TovrinV5.Data;

/// <summary>Length of the achievement arrays.</summary>
public enum AchievementList
{
    Max = 100,
}
