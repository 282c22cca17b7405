namespace TovrinV5.Data;

/// <summary>How a hero stands in the hero list.</summary>
public enum HeroStatusType
{
    WAIT = 0,
    SET = 1,
    REST = 2,
    LOCK = 3,
}
