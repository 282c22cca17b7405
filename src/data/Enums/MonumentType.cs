namespace TovrinV5.Data;

/// <summary>Effect of a monument.</summary>
public enum MonumentType
{
    None = 0,
    BattleTime = 1,
    HeroDown = 2,
    Max = 3,
}
