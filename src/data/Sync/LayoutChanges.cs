namespace TovrinV5.Data;

/// <summary>A map object was made, moved, changed or removed.</summary>
public sealed class ServerUploadFacilityData
{
    // Cell names.
    public string? oldName;
    public string? newName;

    /// <summary>The object's save record.</summary>
    public string? data;
}

/// <summary>An obstacle was cleared away.</summary>
public sealed class ServerUploadRemovalObstacle
{
    public string? oldName;
    public FacilityType facilityType;
}

/// <summary>A facility went from the map into storage.</summary>
public sealed class ServerUploadStoragePush
{
    public string? oldName;
    public FacilityType facilityType;
    public int level;
    public List<StorageSaveItemServer>? storageList;
}

/// <summary>A facility left the storage.</summary>
public sealed class ServerUploadStoragePop
{
    public List<StorageSaveItemServer>? storageList;
}

/// <summary>The storage capacity.</summary>
public sealed class ServerUploadStorageMaxData
{
    public int iStorageMax;
}

/// <summary>The progress of the monuments.</summary>
public sealed class ServerUploadMonumentData
{
    public List<MonumentSaveInfo>? pMonument;
}

/// <summary>The special decorations owned.</summary>
public sealed class ServerUploadSpDecoData
{
    public List<SpDecoSaveInfo>? pSpDecoData;
}

/// <summary>The special decorations placed.</summary>
public sealed class ServerUploadSpDecoPutData
{
    public List<SpDecoSaveInfo>? pSpDecoPutData;
}
