/*
 * Numbers the player's magics from 1 to 6; Max is one past the last.
 */
namespace TovrinV5.Data;

/// <summary>Kind of player magic.</summary>
public enum MagicType
{
    None = 0,
    Explosion = 1,
    FreshFlash = 2,
    ClockUp = 3,
    Rolling = 4,
    Typhoon = 5,
    Fever = 6,
    Max = 7,
}
