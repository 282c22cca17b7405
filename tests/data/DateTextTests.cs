/*
 * Checks how DateText writes and reads dates on a device whose clock and time zone are faked.
 * RecordClock.Device is static, so Dispose puts the former clock back, and the shared collection
 * keeps its tests from running side by side.
 */
using Microsoft.Extensions.Time.Testing;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class DateTextTests : IDisposable
{
    private readonly TimeProvider before = RecordClock.Device;

    public void Dispose() => RecordClock.Device = before;

    [Theory]
    [InlineData(9.5)]
    [InlineData(-8)]
    public void A_local_date_holds_its_instant_and_reads_in_the_zone_of_the_device(double hours)
    {
        var instant = new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);
        var device = new FakeTimeProvider(instant);
        device.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hours), null, null));
        RecordClock.Device = device;

        var text = DateText.FromInstant(instant);
        Assert.Equal(instant.UtcDateTime, DateTime.FromBinary(long.Parse(text)).ToUniversalTime());
        // At 9.5 hours, noon UTC reads as 21:30 on the device, and at -8 as 04:00.
        Assert.Equal(instant.DateTime.AddHours(hours), DateText.Parse(text));
        Assert.Equal(text, DateText.From(DateText.Parse(text)));
        Assert.Equal(text, DateText.From(RecordClock.LocalNow));

        // Other kinds stand as they are.
        Assert.Equal($"{instant.UtcDateTime.ToBinary()}", DateText.From(instant.UtcDateTime));
        Assert.Equal(DateTime.MinValue, DateText.Parse("0"));
        // The last text is a valid number but lies outside the range of dates, so parsing the
        // number is not enough.
        Assert.All(["", "noon", $"{long.MaxValue}"], bad => Assert.False(DateText.TryParse(bad, out _)));
    }
}
