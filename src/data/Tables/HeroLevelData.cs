namespace TovrinV5.Data;

/// <summary>One rank of a hero kind.</summary>
public sealed class HeroLevelDataItemData
{
    public int m_iEXP;

    /// <summary>In frames.</summary>
    public int m_iActiveTime;

    public int m_iRentalMoney;

    public void Initialize(int exp, int activeSeconds, int rentalMoney) =>
        (m_iEXP, m_iActiveTime, m_iRentalMoney) = (exp, activeSeconds * (int)FPS_VALUE.Value, rentalMoney);

    public int GetRentalMoney() => m_iRentalMoney;
}

/// <summary>The rank table of one hero kind.</summary>
public sealed class HeroLevelDataInfoData
{
    public CharacterType m_eCharacterType;
    public int m_iBaseRank;
    public int m_iMaxRank;
    public SkillType m_eSkillType;
    public List<HeroLevelDataItemData> m_pItemList = [];

    /// <summary>The row of that rank; past the last rank, a row of zeros.</summary>
    public HeroLevelDataItemData GetHeroLevelItem(int index) => m_pItemList.ElementAtOrDefault(index) ?? new();
}
