/*
 * Drives the clock, watchdog and duration functions of GlobalVariable from the Time source that
 * CoreTestBase supplies, so hours pass by advancing it and nothing sleeps. The constructor loads
 * the message table first, because both the formatted durations and the expected strings built by
 * Units take their wording from it. The time state is static, so each test sets up what it reads.
 */
using static Velmora.Game.GlobalVariable;

namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class GameClockTests : CoreTestBase
{
    public GameClockTests() => MessageManager.Initialize();

    [Fact]
    public void TheClockRunsFromTheServersTimeAndTheWatchdogsTripOnTheirLimits()
    {
        // Two days ahead of the test clock, so a result that came from local time instead of the
        // server's would not match.
        var serverTime = Time.GetUtcNow().AddDays(2);
        SetServerTime(DateText.FromInstant(serverTime));
        SetStartUpTime();
        ResetTime();

        // Both limits are inclusive: 19.9 s is still in time, 20 s trips the first watchdog, and
        // 20 s plus (3 h - 20 s) is the 3 h that trips the second.
        Time.Advance(TimeSpan.FromSeconds(19.9));
        Assert.False(CheckTimeOut());
        Time.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal((true, false), (CheckTimeOut(), CheckGameTimeLimit()));
        Assert.Equal(serverTime.AddSeconds(20), DateText.ToInstant(DateText.From(GetNowTime())));
        Time.Advance(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(20));
        Assert.True(CheckGameTimeLimit());
    }

    [Fact]
    public void DurationsShowTheUnitsAskedFor()
    {
        var span = new TimeSpan(1, 2, 3, 4);
        Assert.Equal(Units(1, 2, 3, 4), GetTimeStr(span, bSeconds: true));
        // bNotSeconds wins over bSeconds when both are set.
        Assert.Equal(Units(1, 2, 3), GetTimeStr(span, bSeconds: true, bNotSeconds: true));
        Assert.Equal(Units(1), GetTimeStr(span, bSeconds: true, bOneLabel: true));
        Assert.Equal(Units(minutes: 3, seconds: 0), GetTimeStr(TimeSpan.FromMinutes(3), bSeconds: true));
        Assert.Equal(Units(minutes: 3), GetTimeStr(TimeSpan.FromMinutes(3), bSeconds: true, bDefence: true));
        Assert.Equal(MessageManager.GetText(Msg.IFO_TIME_BEFORE), GetTimeStr(TimeSpan.FromSeconds(9), bBefore: true));
        // The short form shows days and hours here; with zero hours it shows the days alone and
        // does not fall through to the 5 minutes. A zero span still gives "0 minutes", never an
        // empty text.
        Assert.Equal(Units(1, 2), GetTimeShortStr(span));
        Assert.Equal(Units(2), GetTimeShortStr(new TimeSpan(2, 0, 5, 0)));
        Assert.Equal(Units(minutes: 0), GetTimeShortStr(TimeSpan.Zero));
    }

    [Fact]
    public void TheStaminaCountdownDropsOneMinutePerStep()
    {
        Assert.Equal("", GetStaminaMaxTime());
        Player.sStamina = new StaminaClass(1, "", TimeSpan.FromMinutes(30));
        m_StminaTemp = Clock.Now;
        Assert.Equal(Units(hours: 8, minutes: 30), GetStaminaMaxTime());
        Time.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(Units(hours: 8, minutes: 29), GetStaminaMaxTime());
    }

    [Fact]
    public void AnUnknownSlimeTimeIsFixedAtOneIntervalAgo()
    {
        SetSlimeInterval(SlimeType.Gold, 5);
        // Taken before the first read. That read stores the date, so an hour later the answer is
        // unchanged; working it out anew would give one hour more.
        var expected = GetNowTime().AddHours(-5);
        Assert.Equal(expected, GetSlimeLastDate(SlimeType.Gold));
        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(expected, GetSlimeLastDate(SlimeType.Gold));
    }

    /// <summary>
    /// The position of a value, 0 to 3, is added to IFO_TIME_STRING_00, so those four ids must stay
    /// consecutive in this order. Nulls are dropped after indexing, so minutes alone still uses
    /// offset 2; a zero is kept.
    /// </summary>
    private static string Units(int? days = null, int? hours = null, int? minutes = null, int? seconds = null) => string.Join(' ',
        new[] { days, hours, minutes, seconds }.Index().Where(unit => unit.Item != null)
            .Select(unit => MessageManager.GetText(Msg.IFO_TIME_STRING_00 + unit.Index, $"{unit.Item}")));
}
