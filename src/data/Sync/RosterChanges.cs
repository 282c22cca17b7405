namespace TovrinV5.Data;

/// <summary>The player's units and heroes.</summary>
public sealed class ServerUploadUnitData
{
    public List<UnitInfo>? pUnit;
    public List<EmploymentUnitInfo>? pEmployUnit;
    public List<HeroInfo>? pHero;
    public List<HeroInfo>? pPossessHero;
    public UnitLevelInfo[]? pUnitLevel;
}

/// <summary>The player's magic.</summary>
public sealed class ServerUploadMagicDataServerGlobale
{
    public List<MagicInfoServer>? pMagic;
    public MagicLevelInfo[]? pMagicLevel;
}

/// <summary>The player's magic with the stock in working form.</summary>
public sealed class ServerUploadMagicData
{
    public List<MagicInfo>? pMagic;
    public MagicLevelInfo[]? pMagicLevel;
}

/// <summary>The player's magic with the levels as a list.</summary>
public sealed class ServerUploadMagicDataServer
{
    public List<MagicInfoServer>? pMagic;
    public List<MagicLevelInfo>? pMagicLevel;
}
