/*
 * Holds the battle's spell entries in the order they were added, and finds them by position, by
 * entry or by kind.
 */
namespace Velmora.Game;

/// <summary>The spells at hand in a battle, one entry to a kind.</summary>
public sealed class MagicEmployData
{
    public readonly List<MagicInfo> m_pEmployMagicData = [];

    public int GetEmployMagicNum() => m_pEmployMagicData.Count;

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison rejects both ends: -1
    /// becomes 4294967295.
    /// </summary>
    public MagicInfo? GetEmployMagicData(int index) => (uint)index < m_pEmployMagicData.Count ? m_pEmployMagicData[index] : null;

    public MagicInfo? GetEmployMagicData(MagicInfo pInfo) => m_pEmployMagicData.Contains(pInfo) ? pInfo : null;

    public MagicInfo? GetEmployMagicData(MagicType eType)
    {
        foreach (var pInfo in m_pEmployMagicData)
        {
            if (pInfo.m_eMagicType == eType)
                return pInfo;
        }

        return null;
    }

    /// <summary>
    /// A kind already at hand gives back its existing entry with its stock untouched.
    /// </summary>
    public MagicInfo AddEmployMagic(MagicType eType) => GetEmployMagicData(eType) ?? AddEmployMagic(new MagicInfo(eType));

    public MagicInfo AddEmployMagic(MagicInfo pInfo)
    {
        if (!m_pEmployMagicData.Contains(pInfo))
            m_pEmployMagicData.Add(pInfo);
        return pInfo;
    }
}
