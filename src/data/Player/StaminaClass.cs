namespace TovrinV5.Data;

/// <summary>The stamina that event stages cost.</summary>
public sealed class StaminaClass
{
    public const int Full = 3;

    public int staminaNum = Full;

    /// <summary>When stamina was last updated, as a date text.</summary>
    public string m_tLastTime = "";

    /// <summary>The running countdown: minus the time since <see cref="m_tLastTime"/>.</summary>
    public TimeSpan m_tLastTimeTimeSpame;

    public StaminaClass()
    {
    }

    public StaminaClass(int num, string lastTime, TimeSpan countdown = default) =>
        (staminaNum, m_tLastTime, m_tLastTimeTimeSpame) = (num, lastTime, countdown);
}
