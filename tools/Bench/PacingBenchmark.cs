namespace Velmora.Tools;

/// <summary>How long a player who buys nothing and looks in four times a day takes to reach the top fortress level.</summary>
public sealed class PacingBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.Start(scene: null);
        var (days, idle) = game.Get(() =>
        {
            var tables = new FacilityItemManager();
            tables.LoadFromFile();
            var player = PacedPlayer.AfterTutorial(tables, CharacterTables.Load()).Play(days: 365);
            return (player.TimeToTop?.TotalDays ?? double.NaN, player.LongestIdleInSession.TotalMinutes);
        });
        yield return new Figure("pacing_days_to_top", days, "days");
        yield return new Figure("pacing_first_hour_idle", idle, "min");
    }
}
