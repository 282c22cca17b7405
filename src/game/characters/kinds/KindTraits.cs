namespace Velmora.Game;

/// <summary>The particulars of a fighting kind that are not in the character tables.</summary>
/// <param name="eAttackSound">Played with each blow.</param>
/// <param name="eDeathVoice">Played at death; some kinds die in silence.</param>
/// <param name="sSkin">The name in the paths of its colours by level; heroes have one look and none.</param>
public readonly record struct KindTraits(SE_LIST eAttackSound, SE_LIST? eDeathVoice = null, string? sSkin = null)
{
    /// <summary>The highest level of a kind that no player trains.</summary>
    public int? iLevelCap { get; init; }

    /// <summary>Multiplies the damage while the target is a wall.</summary>
    public int iWallFactor { get; init; } = 1;
}
