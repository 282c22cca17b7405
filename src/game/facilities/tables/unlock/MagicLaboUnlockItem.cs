namespace Velmora.Game;

/// <summary>At which lab levels a magic can be made.</summary>
public sealed record MagicLaboUnlockItem(MagicType m_eMagicType, bool[] m_bUnlock)
{
    public MagicType GetMagicType() => m_eMagicType;
    public bool IsUnlock(int iLevel) => m_bUnlock.ElementAtOrDefault(iLevel);
}
