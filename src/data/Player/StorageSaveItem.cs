namespace TovrinV5.Data;

/// <summary>Facilities of one kind and level that are kept in storage.</summary>
public abstract class StorageSaveItemBase : ITwinRecord
{
    protected StorageSaveItemBase()
    {
    }

    protected StorageSaveItemBase(
        FacilityType type, int level, DateTime effectEnd, bool use, MonumentType monument, DateTime boostEnd)
    {
        (m_eType, m_iLevel, m_iNum, m_bUse, m_eMonument) = (type, level, 1, use, monument);
        m_sTime = DateText.From(effectEnd);
        m_sBoostTime = DateText.From(boostEnd);
    }

    public FacilityType m_eType { get; set; }
    public int m_iLevel { get; set; }
    public int m_iNum { get; set; }

    /// <summary>When the facility's effect ends.</summary>
    public string m_sTime { get; set; } = "";

    /// <summary>The trap had gone off and was waiting to be set again.</summary>
    public bool m_bUse { get; set; }

    public MonumentType m_eMonument { get; set; }

    /// <summary>When the facility's boost ends; the time of storing if it had none.</summary>
    public string m_sBoostTime { get; set; } = "";

    public void AddNum() => m_iNum++;

    public void SubNum() => m_iNum--;

    public FacilityType GetFacilityType() => m_eType;

    public int GetLevel() => m_iLevel;

    public int GetNum() => m_iNum;

    public bool IsUse() => m_bUse;

    public MonumentType GetMonumentType() => m_eMonument;

    public DateTime GetTime() => TimeOrNow(m_sTime);

    public DateTime GetBoostTime() => TimeOrNow(m_sBoostTime);

    void ITwinRecord.CopyFrom(ITwinRecord twin)
    {
        var source = (StorageSaveItemBase)twin;
        (m_eType, m_iLevel, m_iNum, m_bUse) = (source.m_eType, source.m_iLevel, source.m_iNum, source.m_bUse);
        (m_eMonument, m_sTime, m_sBoostTime) = (source.m_eMonument, source.m_sTime, source.m_sBoostTime);
    }

    private static DateTime TimeOrNow(string text) => DateText.TryParse(text, out var time) ? time : RecordClock.LocalNow;
}

/// <summary>Working form of a storage entry.</summary>
public sealed class StorageSaveItem : StorageSaveItemBase
{
    public StorageSaveItem()
    {
    }

    public StorageSaveItem(FacilityType type, int level, DateTime effectEnd, bool use, MonumentType monument, DateTime boostEnd)
        : base(type, level, effectEnd, use, monument, boostEnd)
    {
    }
}

/// <summary>Server form of a storage entry.</summary>
public sealed class StorageSaveItemServer : StorageSaveItemBase
{
    public StorageSaveItemServer()
    {
    }

    public StorageSaveItemServer(
        FacilityType type, int level, DateTime effectEnd, bool use, MonumentType monument, DateTime boostEnd)
        : base(type, level, effectEnd, use, monument, boostEnd)
    {
    }
}
