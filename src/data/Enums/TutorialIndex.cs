namespace TovrinV5.Data;

/// <summary>Slots of a player record's tutorial array.</summary>
public enum TutorialIndex
{
    FirstDesc = 0,
    Single3 = 1,
    Single4 = 2,
    Recovery = 3,
    Recovery2 = 4,
    Start = 5,
    Max = 6,
}
