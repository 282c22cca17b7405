namespace TovrinV5.Data;

/// <summary>The side that a character, magic, skill or effect belongs to.</summary>
public enum CharacterMode
{
    Player = 0,
    Enemy = 1,
}
