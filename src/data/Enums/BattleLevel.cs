namespace TovrinV5.Data;

/// <summary>Matching level of a multiplayer battle.</summary>
public enum BattleLevel
{
    None = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
}
