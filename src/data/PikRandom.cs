namespace TovrinV5.Data;

/// <summary>
/// The seeded generator of all game logic. Replays depend on every bit of it: it is a xorshift over four words
/// whose right shifts keep the sign, so that no draw is ever negative.
/// </summary>
public sealed class PikRandom
{
    private const int DefaultSeed = 123456;

    private int x;
    private int y;
    private int z;
    private int w;
    private int seed;

    public PikRandom(int seed = DefaultSeed) => SetSeed(seed);

    public void SetSeed(int iSeed)
    {
        x = (iSeed << ((iSeed + 16) & 31)) >> 16;
        y = iSeed + x;
        z = y ^ x;
        w = iSeed;
        seed = iSeed;
    }

    public int GetSeed() => seed;

    public int GetRandom()
    {
        var t = x ^ (x << 11);
        (x, y, z, w) = (y, z, w, t ^ (t >> 8) ^ w ^ (w >> 19));
        return w;
    }

    /// <summary>From the smaller bound up to, not including, the larger. Equal bounds use up no draw.</summary>
    public int GetRandomRange(int minValue, int maxValue)
    {
        if (minValue == maxValue)
            return minValue;

        var iLow = Math.Min(minValue, maxValue);
        var iSpan = Math.Max(minValue, maxValue) - iLow;
        return iLow + ((GetRandom() >> 1) % iSpan);
    }
}
