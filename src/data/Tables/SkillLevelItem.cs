/*
 * Carries the power and time of one skill level, both zero until Initialize sets them.
 */
namespace TovrinV5.Data;

/// <summary>One level of a hero skill.</summary>
public sealed class SkillLevelItem
{
    public int m_iPower;
    public int m_tTime;

    public void Initialize(int iPower, int tTime) => (m_iPower, m_tTime) = (iPower, tTime);

    public int GetPower() => m_iPower;

    public int GetTime() => m_tTime;
}
