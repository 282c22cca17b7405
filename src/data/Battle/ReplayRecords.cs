namespace TovrinV5.Data;

/// <summary>How the battle that is being replayed ended.</summary>
public sealed class ReplayResultMaxData
{
    public int m_iHeroLevel;
    public ResultMode m_eResultMode;

    public void Initialize(int iHeroLevel, ResultMode eMode) => (m_iHeroLevel, m_eResultMode) = (iHeroLevel, eMode);

    public int GetHeroLevel() => m_iHeroLevel;

    public ResultMode GetResultMode() => m_eResultMode;
}

/// <summary>The player's resources at the start of a replayed battle.</summary>
public sealed class ReplayPlayerData
{
    public NumberInfo sGold = new();
    public NumberInfo sMana = new();
    public NumberInfo sResource = new();
    public int iMaxGold;
    public int iMaxMana;
    public int iMaxResource;
    public DateTime tStartDate;
}
