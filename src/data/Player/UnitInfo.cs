/*
 * Adds kind, level and rental flag to the counted stock entry, in two sealed forms that differ
 * only in type. RecordList.Convert turns one form into the other through the explicit CopyFrom.
 */
namespace TovrinV5.Data;

/// <summary>The units of one kind in a stock or an employment list.</summary>
public abstract class UnitInfoBase : StockInfo, ITwinRecord
{
    public CharacterType m_eCharaType;
    public int m_iLevel;
    public bool m_bRental;

    public void Initialize(CharacterType type, int num, int level, bool rental)
    {
        (m_eCharaType, m_iLevel, m_bRental) = (type, level, rental);
        SetCapacityNum(num);
    }

    public CharacterType GetCharacterType() => m_eCharaType;

    public int GetLevel() => m_iLevel;

    public bool IsRental() => m_bRental;

    /// <summary>
    /// Stops at zero, where RefleshList drops the entry: taking 5 from 3 leaves 0, and m_iMaxNum
    /// keeps its value.
    /// </summary>
    public override void SubCapacityNum(int value) => m_iNum = Math.Max(m_iNum - value, 0);

    public string ToJsonString() => Json.Write(this);

    void ITwinRecord.CopyFrom(ITwinRecord twin)
    {
        var source = (UnitInfoBase)twin;
        // Resets the maximum to the source's current count: 3 left of 5 arrives as 3 of 3.
        Initialize(source.m_eCharaType, source.m_iNum, source.m_iLevel, source.m_bRental);
        // Initialize with four arguments leaves the index alone, so it is copied separately.
        m_iIndex = source.m_iIndex;
    }
}

/// <summary>Working form of a unit entry.</summary>
public sealed class UnitInfo : UnitInfoBase
{
    public UnitInfo()
    {
    }

    public UnitInfo(CharacterType type, int num = 0, int level = 0, bool rental = false) => Initialize(type, num, level, rental);

    public static UnitInfo FromString(string text) => Json.Read<UnitInfo>(text);
}

/// <summary>Server form of a unit entry.</summary>
public sealed class UnitInfoServer : UnitInfoBase
{
    public static UnitInfoServer FromString(string text) => Json.Read<UnitInfoServer>(text);
}
