/*
 * Parses a row of the event table and works out when the event runs. The first run starts the
 * delay after CalendarStart, and further ones follow at every period, each lasting the length.
 * LastRun does the reckoning from the time passed in, and NextStart and IsRunning build on it.
 */
namespace Velmora.Server;

/// <summary>A line of the event table, with its stages. See docs/events.md.</summary>
public sealed class GameEvent
{
    private const int FirstPageColumn = 11;

    // A Monday.
    private static readonly DateTimeOffset CalendarStart = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly TimeSpan period;
    private readonly TimeSpan delay;
    private readonly TimeSpan length;

    internal GameEvent(string[] row, GameContent content)
    {
        (Id, Kind, Name, Detail) = (Column.ToInt(row[0]), Enum.Parse<EventKind>(row[1]), row[2], content.Text(row[3]));
        (period, delay, length) = (Days(row[6]), Days(row[7]), Days(row[8]));
        (Drop, Banner) = (Enum.Parse<FacilityType>(row[9]), row[10]);
        // The remaining columns are read in pairs, one per page; a column left over fails at
        // page[1].
        Pages = [.. row[FirstPageColumn..].Chunk(2).Select(page => new HowToPlayPage(page[0], content.Text(page[1])))];
        // Column 4 is the first stage and column 5 the count: 12 and 3 give stages 12, 13 and 14.
        Stages = [.. Enumerable.Range(Column.ToInt(row[4]), Column.ToInt(row[5])).Select(
            index => new EventStage(this, index, content))];

        static TimeSpan Days(string text) => TimeSpan.FromDays(Column.ToInt(text));
    }

    public int Id { get; }

    public EventKind Kind { get; }

    public string Name { get; }

    public string Detail { get; }

    /// <summary>The special decoration that its stages may give, or <c>None</c>.</summary>
    public FacilityType Drop { get; }

    public string Banner { get; }

    public IReadOnlyList<HowToPlayPage> Pages { get; }

    public IReadOnlyList<EventStage> Stages { get; }

    /// <summary>The run that began last; it may be over.</summary>
    public (DateTimeOffset Start, DateTimeOffset End) LastRun(DateTimeOffset now)
    {
        var first = CalendarStart + delay;
        // Floor counts whole periods since the first start. With delay 7 and period 14, day 29
        // gives 22 / 14, so 1, and a start on day 21. Before the first start it goes negative, so
        // the start is still not after now.
        var start = first.AddTicks(period.Ticks * (long)Math.Floor((now - first) / period));
        return (start, start + length);
    }

    public DateTimeOffset NextStart(DateTimeOffset now) => LastRun(now).Start + period;

    /// <summary>
    /// The end itself no longer counts as running.
    /// </summary>
    public bool IsRunning(DateTimeOffset now) => now < LastRun(now).End;
}
