namespace TovrinV5.Data;

/// <summary>One employed unit, and whether it is kept in the guard camp.</summary>
public sealed class EmploymentUnitInfo
{
    public bool m_bCamp;
    public CharacterType m_eCharaType;

    public void Initalize(CharacterType type) => (m_eCharaType, m_bCamp) = (type, false);

    public void SetCamp(bool camp) => m_bCamp = camp;

    public bool IsCamp() => m_bCamp;

    public CharacterType GetCharacterType() => m_eCharaType;
}
