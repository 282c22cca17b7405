/*
 * Tallies gold, mana, resource and crystals in plain fields. Each Add method but the one for
 * crystals passes its new sum through Limited, which consults the ceilings only while
 * m_bMaxLimitFlag is set. Initialize clears that flag, so SetLimitValue has to come after it.
 */
namespace TovrinV5.Data;

/// <summary>The spoils of a battle, with optional ceilings on all but the crystals.</summary>
public sealed class BattleGetMaterial
{
    private const float NoLimit = -1;

    public float m_fGold;
    public float m_fMaxGold;
    public float m_fMana;
    public float m_fMaxMana;
    public float m_fResource;
    public float m_fMaxResource;
    public int m_iCrystal;
    public bool m_bMaxLimitFlag;

    public void Initialize()
    {
        m_fGold = m_fMana = m_fResource = 0;
        m_fMaxGold = m_fMaxMana = m_fMaxResource = NoLimit;
        m_iCrystal = 0;
        m_bMaxLimitFlag = false;
    }

    /// <summary>
    /// Amounts already held are not trimmed here; the next Add does that.
    /// </summary>
    public void SetLimitValue(float gold, float mana, float resource)
    {
        (m_fMaxGold, m_fMaxMana, m_fMaxResource) = (gold, mana, resource);
        m_bMaxLimitFlag = true;
    }

    public void AddGold(float value) => m_fGold = Limited(m_fGold + value, m_fMaxGold);

    public void AddMana(float value) => m_fMana = Limited(m_fMana + value, m_fMaxMana);

    public void AddResource(float value) => m_fResource = Limited(m_fResource + value, m_fMaxResource);

    /// <summary>
    /// Subtracting has no floor, so the amount can go below zero.
    /// </summary>
    public void SubGold(float value) => m_fGold -= value;

    public void SubMana(float value) => m_fMana -= value;

    public void SubResource(float value) => m_fResource -= value;

    public float GetGold() => m_fGold;

    public float GetMana() => m_fMana;

    public float GetResource() => m_fResource;

    public void AddCrystal(int num) => m_iCrystal += num;

    public void SetCrystal(int num) => m_iCrystal = num;

    public int GetCrystal() => m_iCrystal;

    /// <summary>
    /// With the flag set and a ceiling of 100, 90 + 20 gives 100; without it, 110.
    /// </summary>
    private float Limited(float amount, float max) => m_bMaxLimitFlag && amount >= max ? max : amount;
}
