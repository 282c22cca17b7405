/*
 * Fixes each purchase target's number explicitly, from None at 0 to End at 10.
 */
namespace TovrinV5.Data;

/// <summary>What crystals were spent on.</summary>
public enum CrystalBuyTarget
{
    None = 0,
    Gold = 1,
    Mana = 2,
    Resource = 3,
    Maid = 4,
    Friend = 5,
    RecoveryCost = 6,
    Sheld = 7,
    Stamina = 8,
    ChangeName = 9,
    End = 10,
}
