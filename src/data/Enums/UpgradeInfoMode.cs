namespace TovrinV5.Data;

/// <summary>What is asked about a research or a hero's rank-up.</summary>
public enum UpgradeInfoMode
{
    Shortcut = 0,
    Cansel = 1,
    HeroCansel = 2,
}
