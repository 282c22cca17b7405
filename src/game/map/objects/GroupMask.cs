namespace Velmora.Game;

/// <summary>Collision groups. Two objects that share a bit never touch.</summary>
public static class GroupMask
{
    /// <summary>Workers and slimes.</summary>
    public const int None = 0;

    /// <summary>The attacker's units, and everything on a map outside a battle.</summary>
    public const int Player = 1;

    /// <summary>The fortress under attack and its defenders.</summary>
    public const int Enemy = 2;
}
