namespace Velmora.Game;

/// <summary>The price and duration of researching a unit kind or a spell up to some level.</summary>
public readonly record struct ResearchTerms(AssetCostKind Kind, int Price, TimeSpan Time)
{
    public static ResearchTerms Of(CharaLevelItem row) => new(row.m_eLaboCostKind, row.m_iLaboCostNum, row.m_tLaboCreateTime);

    public static ResearchTerms Of(MagicTypeLevelInfo pRow) => new(pRow.GetCostType(), pRow.GetCostNum(), pRow.GetDevelopTime());

    /// <summary>For the player's next level of the unit kind or, without one, of the spell.</summary>
    public static ResearchTerms Next(CharacterType eChara, MagicType eMagic) =>
        eChara != CharacterType.CHR_NONE ? Of(Products.GetLevelItem(eChara, 1)) : Of(Products.GetLevelItem(eMagic, 1));

    /// <summary>Whether no training ground, however high, can raise the kind above this level.</summary>
    public static bool IsTopLevel(CharacterType eChara, MagicType eMagic, int iLevel)
    {
        var pTables = FacilityItemManager.Instance;
        return !IsAllowed(pTables.GetItem(FacilityType.Training)!.m_iMaxLevel - 1, eChara, eMagic, iLevel);
    }

    public static bool IsAllowed(int iLabLevel, CharacterType eChara, MagicType eMagic, int iLevel) =>
        eChara != CharacterType.CHR_NONE
            ? FacilityItemManager.Instance.IsUnlock(iLabLevel, FacilityType.Training, iLevel, eChara)
            : FacilityItemManager.Instance.IsUnlock(iLabLevel, FacilityType.Training, iLevel, eMagic);
}
