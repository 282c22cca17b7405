namespace TovrinV5.Data;

/// <summary>
/// The clocks and the time zone that records use on a player's device. The game sets them when it starts.
/// The server has its own <see cref="TimeProvider"/> and works with instants, so it does not depend on them.
/// </summary>
public static class RecordClock
{
    public static TimeProvider Device { get; set; } = TimeProvider.System;

    /// <summary>The game clock, which follows the server's time.</summary>
    public static Func<DateTime> GameClock { get; set; } = () => LocalNow;

    public static TimeZoneInfo Zone => Device.LocalTimeZone;

    public static DateTime LocalNow => DateTime.SpecifyKind(Device.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime GameNow => GameClock();
}
