namespace Velmora.Game;

/// <summary>The ranks of a unit's target priorities, best first.</summary>
public enum AI_Priority
{
    RankS = 0,
    RankA = 1,
    RankB = 2,
    RankC = 3,
    RankD = 4,
    Max = 5,
}
