namespace TovrinV5.Data;

/// <summary>Outcome of a battle; Prefect means that every facility was broken.</summary>
public enum ResultMode
{
    None = 0,
    Prefect = 1,
    Win = 2,
    Lose = 3,
    Max = 4,
}
