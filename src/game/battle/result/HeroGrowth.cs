namespace Velmora.Game;

/// <summary>Where a battle's experience takes one of the player's heroes.</summary>
/// <param name="Level">The level reached, from 0.</param>
/// <param name="Experience">What is left towards the next; 0 at the top rank.</param>
/// <param name="Needed">What the next level takes.</param>
public readonly record struct HeroGrowth(int Level, int Experience, int Needed, bool IsTopRank)
{
    private const int GuestRestMinutes = 30;

    public static HeroGrowth Of(HeroLevelDataInfo pRanks, int iLevel, int iExperience)
    {
        for (; iLevel + 1 < pRanks.GetMaxRank(); iLevel++)
        {
            var iNeeded = pRanks.GetHeroLevelItem(iLevel + 1).GetEXP();
            if (iExperience < iNeeded)
                return new HeroGrowth(iLevel, iExperience, iNeeded, false);
            iExperience -= iNeeded;
        }

        return new HeroGrowth(iLevel, 0, 0, true);
    }

    public static HeroGrowth Of(HeroInfo pHero, int iGain)
    {
        var pCharaMng = CharacterManager.Instance;
        return Of(pCharaMng.GetHeroLevelInfo(pHero.m_eType), pCharaMng.GetUnitLevel(pHero.m_eType), pHero.GetEXP() + iGain);
    }

    /// <summary>How long a hero of this level rests after it has fought.</summary>
    public TimeSpan GetRest(CharacterType eType)
    {
        var iMinutes = eType == CharacterType.HERO_ORRIN_CHAN
            ? GuestRestMinutes
            : CharacterManager.Instance.CalculationWaitTime(Level + 1);
        var iBoost = GlobalVariable.IsHeroBaseBoost(out var iValue) ? Math.Max(iValue, 1) : 1;
        return TimeSpan.FromSeconds(iMinutes * 60 / iBoost);
    }
}
