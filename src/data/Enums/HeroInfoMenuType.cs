namespace TovrinV5.Data;

/// <summary>The pages of the hero base's window.</summary>
public enum HeroInfoMenuType
{
    INFOMATION = 0,
    UPGRADE = 1,
}
