namespace TovrinV5.Data;

/// <summary>The researched level of one kind of unit or magic.</summary>
public abstract class LevelInfo
{
    public int m_iLevel;

    public int GetLevel() => m_iLevel;

    public void SetLevel(int level) => m_iLevel = level;

    public void AddLevel(int levels) => m_iLevel += levels;
}

/// <summary>The level of one character kind.</summary>
public sealed class UnitLevelInfo : LevelInfo
{
    public CharacterType m_eCharaType;

    public void Initialize(CharacterType type, int level) => (m_eCharaType, m_iLevel) = (type, level);

    public CharacterType GetCharaType() => m_eCharaType;
}

/// <summary>The level of one magic kind.</summary>
public sealed class MagicLevelInfo : LevelInfo
{
    public MagicType m_eMagicType;

    public void Initialize(MagicType type, int level) => (m_eMagicType, m_iLevel) = (type, level);

    public MagicType GetMagicType() => m_eMagicType;
}
