/*
 * Holds the values of one magic level, which a single Initialize call sets together and the
 * getters return unchanged.
 */
namespace TovrinV5.Data;

/// <summary>One level of one magic kind. What the four parameters mean depends on the kind.</summary>
public sealed class MagicTypeLevelInfo
{
    private int m_iMana;
    private TimeSpan m_tTime;
    private AssetCostKind m_eCostType;
    private int m_iCostNum;
    private TimeSpan m_tDeveTime;
    private int m_iCrystal;
    private int m_iPower;
    private int m_iPramA;
    private int m_iPramB;
    private int m_iPramC;
    private float m_fPramD;

    /// <summary>
    /// The float d comes before a, b and c here, though it is stored last. Neighbouring ints such
    /// as crystal and power, or a, b and c, can be swapped without a compile error, and an int
    /// given for d widens silently, so check the order at each call.
    /// </summary>
    public void Initialize(
        int mana, TimeSpan time, AssetCostKind costType, int cost, TimeSpan developTime, int crystal, int power,
        float d, int a, int b, int c)
    {
        (m_iMana, m_tTime, m_iCrystal, m_iPower) = (mana, time, crystal, power);
        (m_eCostType, m_iCostNum, m_tDeveTime) = (costType, cost, developTime);
        (m_iPramA, m_iPramB, m_iPramC, m_fPramD) = (a, b, c, d);
    }

    public int GetMana() => m_iMana;

    public TimeSpan GetTime() => m_tTime;

    public AssetCostKind GetCostType() => m_eCostType;

    public int GetCostNum() => m_iCostNum;

    public TimeSpan GetDevelopTime() => m_tDeveTime;

    public int GetCrystal() => m_iCrystal;

    public int GetPower() => m_iPower;

    public int GetPramA() => m_iPramA;

    public int GetPramB() => m_iPramB;

    public int GetPramC() => m_iPramC;

    public float GetPramD() => m_fPramD;
}
