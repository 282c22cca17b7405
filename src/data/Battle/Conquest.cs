namespace TovrinV5.Data;

/// <summary>
/// How far a battle has conquered a fortress: the percentage that its panel shows and the stars that decide it. A star is
/// given for half of the targets broken, one for all of them and one for the fortress; a battle with a star is won.
/// </summary>
/// <param name="Destroyed">The share of the targets that is broken.</param>
public readonly record struct Conquest(float Destroyed, bool FortressBroken)
{
    public const float Half = 0.5f;

    public int Percent => (int)(Destroyed * 100);
    public bool IsHalf => Destroyed >= Half;
    public bool IsWhole => Destroyed >= 1;
    public int Stars => (IsHalf ? 1 : 0) + (IsWhole ? 1 : 0) + (FortressBroken ? 1 : 0);
    public bool IsVictory => Stars > 0;
}
