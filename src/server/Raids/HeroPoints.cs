namespace Velmora.Server;

/// <summary>
/// The game's rule for the hero points of a raid: a win moves up by a stake of at most 50, in proportion to the share
/// destroyed, and any other outcome down by a stake of at most 20, in proportion to the share left standing.
/// </summary>
internal static class HeroPoints
{
    private const int MostWon = 50;
    private const int MostLost = 20;

    /// <summary>Whether the rule can give these points for the outcome.</summary>
    public static bool CanResult(bool isLost, int points) =>
        isLost ? points is >= -MostLost and <= 0 : points is >= 0 and <= MostWon;
}
