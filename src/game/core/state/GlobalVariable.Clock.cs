using System.Globalization;

namespace Velmora.Game;

// The game clock, the watchdogs, and durations as text.
public static partial class GlobalVariable
{
    private const int HoursPerStamina = 4;

    private static readonly TimeSpan s_tStallLimit = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan s_tPlayTimeLimit = TimeSpan.FromHours(3);

    public static DateTime m_tShieldDateTime;
    public static DateTime m_tBattleDateTime;
    public static TimeSpan m_tShieldTimeSpan;
    public static TimeSpan m_tShieldTimeSpanTemp;
    public static DateTime m_tShieldTemp;
    public static DateTime m_StminaTemp = Clock.Now;

    private static DateTime m_tServerTime;
    private static DateTime m_tAppStartTime;
    private static DateTime m_tStartUpDate;

    // Kept in UTC, so that a change to or from summer time is not taken for a stall.
    private static DateTime m_tUpdateLastDate;

    public static void SetServerTime(string strTime)
    {
        m_tServerTime = DateText.Parse(strTime);
        m_tAppStartTime = GetNowUtcTime();
    }

    /// <summary>The game clock: the server's time at login plus what has passed on the device since.</summary>
    public static DateTime GetNowTime() => m_tServerTime + (GetNowUtcTime() - m_tAppStartTime);

    public static DateTime GetNowUtcTime() => Clock.UtcNow;

    public static void SetStartUpTime() => m_tStartUpDate = GetNowTime();
    public static bool CheckGameTimeLimit() => GetNowTime() - m_tStartUpDate >= s_tPlayTimeLimit;

    /// <summary>Tells the stall watchdog that the scene is alive.</summary>
    public static void ResetTime() => m_tUpdateLastDate = GetNowUtcTime();
    public static DateTime GetUpdateLastTime() => Clock.Now - (GetNowUtcTime() - m_tUpdateLastDate);
    public static bool CheckTimeOut() => GetNowUtcTime() - m_tUpdateLastDate >= s_tStallLimit;

    public static void SetShieldEndTime(string strTime) => m_tShieldDateTime = DateText.Parse(strTime);
    public static DateTime GetShieldEndTime() => m_tShieldDateTime;
    public static bool IsShieldTime() => m_tShieldDateTime >= GetNowTime();

    /// <summary>The time until the shield's end on the game clock, rounded up to whole seconds; zero once it has ended.</summary>
    public static TimeSpan GetShieldTimeLeft()
    {
        var lTicks = (m_tShieldDateTime - GetNowTime()).Ticks;
        return lTicks > 0 ? TimeSpan.FromSeconds((lTicks + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond) : TimeSpan.Zero;
    }

    public static void SetBattleEndTime(string strTime) => m_tBattleDateTime = DateText.Parse(strTime);
    public static DateTime GetBattleEndTime() => m_tBattleDateTime;

    public static TimeSpan GetShieldEndTimeTimeSpan() => m_tShieldTimeSpan;

    public static void SetShieldEndTimeTimeSpan(TimeSpan tSpan)
    {
        m_tShieldTimeSpan = tSpan;
        m_tShieldTimeSpanTemp = tSpan;
        m_tShieldTemp = Clock.Now;
    }

    /// <summary>Sets the shield's end and, in whole seconds, the span that the home's countdown shows, so that both agree.</summary>
    public static void SetShield(DateTime tEnd)
    {
        SetShieldEndTime(DateText.From(tEnd));
        var tLeft = tEnd - GetNowTime();
        SetShieldEndTimeTimeSpan(tLeft > TimeSpan.Zero ? TimeSpan.FromSeconds((long)tLeft.TotalSeconds) : TimeSpan.Zero);
    }

    /// <summary>A duration in days, hours, minutes and seconds; the larger units are left out while they are zero.</summary>
    /// <param name="bSeconds">Show the seconds, also when they are zero.</param>
    /// <param name="bBefore">Append "ago".</param>
    /// <param name="bDefence">Show the seconds unless they are zero; overrides <paramref name="bSeconds"/>.</param>
    /// <param name="bOneLabel">Show the largest unit alone.</param>
    /// <param name="bNotSeconds">Never show seconds.</param>
    public static string GetTimeStr(TimeSpan tSpan, bool bSeconds = false, bool bBefore = false, bool bDefence = false,
        bool bOneLabel = false, bool bNotSeconds = false)
    {
        var pParts = new List<string>();
        Add(Msg.IFO_TIME_STRING_00, tSpan.Days, tSpan.Days >= 1);
        Add(Msg.IFO_TIME_STRING_01, tSpan.Hours, tSpan.Hours >= 1);
        Add(Msg.IFO_TIME_STRING_02, tSpan.Minutes, tSpan.Minutes >= 1);
        Add(Msg.IFO_TIME_STRING_03, tSpan.Seconds, !bNotSeconds && (bDefence ? tSpan.Seconds >= 1 : bSeconds));
        if (bBefore)
            pParts.Add(MessageManager.GetText(Msg.IFO_TIME_BEFORE));
        return string.Join(' ', pParts);

        void Add(Msg eUnit, int iValue, bool bShow)
        {
            if (bShow && !(bOneLabel && pParts.Count > 0))
                pParts.Add(_GetTimeUnitStr(eUnit, iValue));
        }
    }

    /// <summary>Days and hours, or the minutes alone when less than an hour is left.</summary>
    public static string GetTimeShortStr(TimeSpan tSpan) => (tSpan.Days >= 1, tSpan.Hours >= 1) switch
    {
        (true, true) =>
            $"{_GetTimeUnitStr(Msg.IFO_TIME_STRING_00, tSpan.Days)} {_GetTimeUnitStr(Msg.IFO_TIME_STRING_01, tSpan.Hours)}",
        (true, false) => _GetTimeUnitStr(Msg.IFO_TIME_STRING_00, tSpan.Days),
        (false, true) => _GetTimeUnitStr(Msg.IFO_TIME_STRING_01, tSpan.Hours),
        (false, false) => _GetTimeUnitStr(Msg.IFO_TIME_STRING_02, tSpan.Minutes),
    };

    /// <summary>Timers show their seconds in the last hour.</summary>
    public static bool IsDispTimeSecond(TimeSpan tSpan) => tSpan.Days <= 0 && tSpan.Hours <= 0;

    /// <summary>The time until stamina is full, or "" when it is. Each call also steps the countdown.</summary>
    public static string GetStaminaMaxTime()
    {
        var pStamina = m_pPlayerSaveData.GetStamina();
        if (pStamina.staminaNum >= StaminaClass.Full)
            return "";

        pStamina.m_tLastTimeTimeSpame = StepCountdown(pStamina.m_tLastTimeTimeSpame, ref m_StminaTemp);
        var tRefill = TimeSpan.FromHours((StaminaClass.Full - pStamina.staminaNum) * HoursPerStamina);
        return GetTimeStr(tRefill + pStamina.m_tLastTimeTimeSpame, bNotSeconds: true);
    }

    /// <summary>Takes one minute off a server-sent span once more than a minute has passed since the stamp.</summary>
    public static TimeSpan StepCountdown(TimeSpan tSpan, ref DateTime tStamp)
    {
        var tMinute = TimeSpan.FromMinutes(1);
        if (Clock.Now - tStamp <= tMinute)
            return tSpan;
        tStamp = Clock.Now;
        return TimeSpan.FromSeconds((tSpan - tMinute).Ticks / TimeSpan.TicksPerSecond);
    }

    private static string _GetTimeUnitStr(Msg eUnit, int iValue) =>
        MessageManager.GetText(eUnit, iValue.ToString(CultureInfo.InvariantCulture));
}
