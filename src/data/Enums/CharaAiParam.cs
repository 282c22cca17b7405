namespace TovrinV5.Data;

/// <summary>What a unit looks for at one rank of its priorities.</summary>
public enum CharaAiParam
{
    None = 0,
    ENEMY_ETC = 1,
    HERO_ETC = 2,
    FACTORY_ETC = 3,
    TANK_POMP_ETC = 4,
    ATTACK_FACTORY = 5,
    WALL = 6,
    FACTORY_AND_WALL = 7,
    Max = 8,
}
