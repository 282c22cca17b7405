namespace Velmora.Engine;

/// <summary>Frame time, and the one source of the date, the time and the time zone.</summary>
public static class Clock
{
    public const int StepsPerSecond = 30;
    public const float Delta = 1f / StepsPerSecond;

    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    /// <summary>The number of frames begun so far.</summary>
    public static long Frame { get; internal set; }

    public static float Seconds => Frame / (float)StepsPerSecond;

    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in <see cref="Zone"/>.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
}
