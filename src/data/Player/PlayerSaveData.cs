namespace TovrinV5.Data;

/// <summary>The player record that the game works on.</summary>
public sealed class PlayerSaveData : PlayerRecord
{
    public List<UnitInfo> pUnit = [];

    /// <summary>One slot per hero kind.</summary>
    public List<HeroInfo> pHero = [];

    public List<HeroInfo> pPossessHero = [];
    public List<MagicInfo> pMagic = [];
    public List<StorageSaveItem> pStorageData = [];

    public PlayerSaveData()
    {
    }

    /// <summary>A complete copy that shares its list elements with the source.</summary>
    public PlayerSaveData(PlayerSaveData source) : base(source)
    {
        pUnit = CopyList(source.pUnit);
        pHero = CopyList(source.pHero);
        pPossessHero = CopyList(source.pPossessHero);
        pMagic = CopyList(source.pMagic);
        pStorageData = CopyList(source.pStorageData);
    }

    /// <summary>Converts from the other form.</summary>
    public PlayerSaveData(PlayerSaveDataServer source) : base(source)
    {
        pUnit = RecordList.Convert<UnitInfo>(source.pUnit);
        pHero = RecordList.Convert<HeroInfo>(source.pHero);
        pPossessHero = RecordList.Convert<HeroInfo>(source.pPossessHero);
        pMagic = RecordList.Convert<MagicInfo>(source.pMagic);
        pStorageData = RecordList.Convert<StorageSaveItem>(source.pStorageData);
    }
}
