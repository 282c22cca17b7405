/*
 * Numbers the layouts of the operation menu from 0. A variable that was never set therefore reads
 * as Default, not as None, which stands at 27 behind the real layouts.
 */
namespace TovrinV5.Data;

/// <summary>Layout of the operation menu for a selected map object.</summary>
public enum OperationMenuMode
{
    Default = 0,
    Create = 1,
    CreateStairs = 2,
    ManaCollection = 3,
    GoldCollection = 4,
    Labo = 5,
    LaboCansel = 6,
    Employ = 7,
    Magic = 8,
    InfoOnly = 9,
    Erase = 10,
    Turn = 11,
    TurnOnly = 12,
    Hero = 13,
    BlockStairs = 14,
    BlockStairsTurn = 15,
    Trap = 16,
    RecyclingTrap = 17,
    RecyclingTrapAll = 18,
    RecyclingTrapSelectBtn = 19,
    RemovalBtn = 20,
    AlchemyBtn = 21,
    CanselAlchemyBtn = 22,
    BoostMana = 23,
    BoostGold = 24,
    BoostInn = 25,
    BoostHero = 26,
    None = 27,
}
