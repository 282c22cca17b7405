namespace TovrinV5.Data;

/// <summary>The magic of one kind in a stock.</summary>
public abstract class MagicInfoBase : StockInfo, ITwinRecord
{
    public MagicType m_eMagicType;

    public void Initialize(MagicType type, int num)
    {
        m_eMagicType = type;
        SetCapacityNum(num);
    }

    public MagicType GetMagicType() => m_eMagicType;

    void ITwinRecord.CopyFrom(ITwinRecord twin)
    {
        var source = (MagicInfoBase)twin;
        Initialize(source.m_eMagicType, source.m_iNum);
        m_iIndex = source.m_iIndex;
    }
}

/// <summary>Working form of a magic entry.</summary>
public sealed class MagicInfo : MagicInfoBase
{
    public MagicInfo()
    {
    }

    public MagicInfo(MagicType type, int num = 0) => Initialize(type, num);
}

/// <summary>Server form of a magic entry.</summary>
public sealed class MagicInfoServer : MagicInfoBase;
