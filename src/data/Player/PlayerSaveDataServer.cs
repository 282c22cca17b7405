namespace TovrinV5.Data;

/// <summary>The player record as it travels to and from the server.</summary>
public sealed class PlayerSaveDataServer : PlayerRecord
{
    public List<UnitInfoServer> pUnit = [];

    /// <summary>One slot per hero kind.</summary>
    public List<HeroInfoServer> pHero = [];

    public List<HeroInfoServer> pPossessHero = [];
    public List<MagicInfoServer> pMagic = [];
    public List<StorageSaveItemServer> pStorageData = [];

    public PlayerSaveDataServer()
    {
    }

    /// <summary>A complete copy that shares its list elements with the source.</summary>
    public PlayerSaveDataServer(PlayerSaveDataServer source) : base(source)
    {
        pUnit = CopyList(source.pUnit);
        pHero = CopyList(source.pHero);
        pPossessHero = CopyList(source.pPossessHero);
        pMagic = CopyList(source.pMagic);
        pStorageData = CopyList(source.pStorageData);
    }

    /// <summary>Converts from the other form.</summary>
    public PlayerSaveDataServer(PlayerSaveData source) : base(source)
    {
        pUnit = RecordList.Convert<UnitInfoServer>(source.pUnit);
        pHero = RecordList.Convert<HeroInfoServer>(source.pHero);
        pPossessHero = RecordList.Convert<HeroInfoServer>(source.pPossessHero);
        pMagic = RecordList.Convert<MagicInfoServer>(source.pMagic);
        pStorageData = RecordList.Convert<StorageSaveItemServer>(source.pStorageData);
    }
}
