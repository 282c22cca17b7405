namespace Velmora.Game;

/// <summary>At which inn levels a unit can be hired.</summary>
public sealed record InnUnlockItem(CharacterType m_eCharaType, bool[] m_bUnlock)
{
    public CharacterType GetCharacterType() => m_eCharaType;
    public bool IsUnlock(int iLevel) => m_bUnlock.ElementAtOrDefault(iLevel);
}
