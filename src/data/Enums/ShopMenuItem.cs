namespace TovrinV5.Data;

/// <summary>The choices of the shop's category window.</summary>
public enum ShopMenuItem
{
    Treasure = 0,
    Shield = 1,
    Decoration = 2,
    Factory = 3,
    Offense = 4,
    Defense = 5,
    Close = 6,
    Max = 7,
}
