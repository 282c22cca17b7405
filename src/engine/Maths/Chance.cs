namespace Velmora.Engine;

/// <summary>Random numbers for show (tips, clouds, sparks). Nothing that a replay must reproduce may draw from here.</summary>
public static class Chance
{
    private static Random _random = new();

    /// <summary>Makes the draws repeatable, for tests and screenshots.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max > min ? _random.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * _random.NextSingle();
}
