namespace TovrinV5.Data;

/// <summary>The player's amounts as they stand now. Crystals are not among them.</summary>
public sealed class ServerUploadPlayerData
{
    public NumberInfo sGold = new();
    public NumberInfo sMana = new();
    public NumberInfo sResource = new();
    public int iExp;
    public string? sSocialID;
    public NumberInfo? sWorker;
}

/// <summary><see cref="ServerUploadPlayerData"/> with integrity values.</summary>
public sealed class ServerUploadPlayerDataAPI
{
    public NumberInfoApi sGold = new();
    public NumberInfoApi sMana = new();
    public NumberInfoApi sResource = new();
    public int iExp;
    public string? sSocialID;
    public NumberInfoApi? sWorker;
}

/// <summary>The player's level.</summary>
public sealed class ServerUploadLevelData
{
    public NumberInfoApi sLevel = new();
}

/// <summary>The player's hero points.</summary>
public sealed class ServerUploadHeroData
{
    public NumberInfoApi sHero = new();
}

/// <summary>Crystals were spent.</summary>
public sealed class ServerUploadUseCrystalData
{
    public int iUseCrystal;
    public CrystalKind iKind;
    public int iTarget;
}

/// <summary>The check record that goes before each <see cref="ServerUploadUseCrystalData"/>.</summary>
public sealed class Craystal_Info
{
    public int UseCraystal;

    /// <summary>Free crystals after the use.</summary>
    public int TotalCraystal;

    public int CrystalShortTarget;
    public CrystalKind CrystalKind;
}

/// <summary>The check record of a resource.</summary>
public sealed class Resource_Info
{
    public int UseCraystal;
    public int TotalCraystal;
}

/// <summary>Crystals were won from an achievement.</summary>
public sealed class ServerUploadGetCrystalACHIEVEMENT
{
    public int iGetCrystal;
}

/// <summary>The slimes still waiting, and what those that were caught gave.</summary>
public sealed class ServerUploadSlimeInfo
{
    public string? sSlimeLastTime;
    public List<SlimeRetentionInfo>? pSlimeList;
    public int iResource;
    public string? sRedSlimeLastTime;
    public List<SlimeRetentionInfo>? pRedSlimeList;
    public int iFreeCrystal;
    public string? sGoldSlimeLastTime;
    public List<SlimeRetentionInfo>? pGoldSlimeList;
    public int iGold;
}

/// <summary>The player's stamina.</summary>
public sealed class ServerUploadStamina
{
    public StaminaClass? sStamina;
}

/// <summary>The attack bonus.</summary>
public sealed class ServerUploadAttackUpData
{
    public int iAttackUp;
}

/// <summary>The capacity of the friend list.</summary>
public sealed class ServerUploadFriendMaxData
{
    public int iFriendMax;
}
