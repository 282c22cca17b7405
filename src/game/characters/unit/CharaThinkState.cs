namespace Velmora.Game;

/// <summary>What a unit is doing. "Left" stairs rise to the right, and "right" stairs to the left.</summary>
public enum CharaThinkState
{
    None = 0,
    WorkerInit = 1,
    Fall = 2,
    Walk = 3,
    StaircaseLeftWait = 4,
    StaircaseRightWait = 5,
    StaircaseLeftUp = 6,
    StaircaseRightUp = 7,
    StaircaseLeftDown = 8,
    StaircaseRightDown = 9,
    StaircaseEnd = 10,
    Jump = 11,
    Attack = 12,
    Wait = 13,
    End = 14,
    Max = End,
}
