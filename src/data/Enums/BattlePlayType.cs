namespace TovrinV5.Data;

/// <summary>Kind of battle that the battle scene plays.</summary>
public enum BattlePlayType
{
    None = 0,
    MyMap = 1,
    Singleplay = 2,
    Multiplaye = 3,
    Replay = 4,
    Recovery = 5,
    Max = 6,
}
