namespace Velmora.Game;

/// <summary>How many of one facility kind, or of one monument, each fortress level allows.</summary>
public sealed record FortressUnlockItem(FacilityType m_eFacilityType, MonumentType m_eMonumentType, int[] m_iNum)
{
    public FacilityType GetFacilityType() => m_eFacilityType;
    public MonumentType GetMonumentType() => m_eMonumentType;

    /// <summary>Each conversion occupies a worker, so there is one alchemy lab per worker at every level.</summary>
    public int GetUnlockNum(int iLevel) => m_eFacilityType == FacilityType.AlchemyLab
        ? GlobalVariable.GetWorkerValue().GetMaxValue()
        : m_iNum.ElementAtOrDefault(iLevel);
}
