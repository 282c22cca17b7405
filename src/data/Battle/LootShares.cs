namespace TovrinV5.Data;

/// <summary>
/// How much of a fortress a battle can carry off: half of each pump's store, a quarter of the defender's gold and of its
/// mana, which the tanks give up, and half of its resource, which the fortress gives up. The attacker's game plunders by
/// these shares and the server holds reports to them, so both must work them out in the same single-precision steps.
/// </summary>
public static class LootShares
{
    public const float Pump = 0.5f;
    public const float Stock = 0.25f;
    public const float Resource = 0.5f;

    /// <summary>What a hit on the fortress takes of the resource, per maximum hit points of damage.</summary>
    public const float FortressHit = 0.13f;

    /// <summary>The resource that the attacker's game pays for a monument that it has no room for.</summary>
    public const int SurplusMonument = 100;

    public static int OfPump(int store) => (int)(store * Pump);

    public static int OfStock(int amount) => (int)(amount * Stock);

    public static int OfResource(int amount) => (int)(amount * Resource);
}
