namespace Velmora.Game;

/// <summary>The highest shown level that a unit or a magic can reach at each level of the training ground.</summary>
public sealed record TrainingUnlockItem(CharacterType m_eCharaType, MagicType m_eMagicType, int[] m_iLevel)
{
    public CharacterType GetCharacterType() => m_eCharaType;
    public MagicType GetMagicType() => m_eMagicType;
    public int GetUnlockLevel(int iLevel) => m_iLevel.ElementAtOrDefault(iLevel);
}
