namespace Velmora.Engine;

/// <summary>A range that each particle draws its own value from, written "a..b" or as one number.</summary>
public readonly record struct Spread(float From, float To)
{
    public float Largest => MathF.Max(From, To);

    public static Spread Parse(string text)
    {
        var ends = text.Split("..");
        return new Spread(Values.Parse<float>(ends[0]), Values.Parse<float>(ends[^1]));
    }

    public float At(float t) => From + (To - From) * t;
}
