/*
 * Keeps the list of heroes in the order they were added, with lookups that answer null when
 * nothing matches.
 */
namespace Velmora.Game;

/// <summary>The heroes that are ranking up at a hero base.</summary>
public sealed class UpgradeHeroData
{
    public List<HeroInfo> m_pUpgradeHeroData = [];

    public int GetUpgradeHeroNum() => m_pUpgradeHeroData.Count;
    public HeroInfo? GetUpgradeHeroData(int index) => m_pUpgradeHeroData.ElementAtOrDefault(index);
    public HeroInfo? GetUpgradeHeroData(CharacterType eType) => m_pUpgradeHeroData.Find(pHero => pHero.m_eType == eType);

    public void AddUpgradeHeroData(HeroInfo pHero)
    {
        // Adding a hero already listed changes nothing.
        if (!m_pUpgradeHeroData.Contains(pHero))
            m_pUpgradeHeroData.Add(pHero);
    }

    public void DeleteData() => m_pUpgradeHeroData.Clear();
    public void DeleteData(HeroInfo pHero) => m_pUpgradeHeroData.Remove(pHero);

    public void DeleteData(int index)
    {
        // An index outside the list, negative ones included, finds null and is ignored instead of
        // throwing.
        if (GetUpgradeHeroData(index) != null)
            m_pUpgradeHeroData.RemoveAt(index);
    }
}
