namespace TovrinV5.Data;

/// <summary>The pages of the hero window.</summary>
public enum HeroBaseMenuType
{
    WAIT = 0,
    SET = 1,
    REST = 2,
    INFO = 3,
    MAX = 4,
}
