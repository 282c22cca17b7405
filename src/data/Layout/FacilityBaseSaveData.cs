namespace TovrinV5.Data;

/// <summary>The members that the save record of every map object has.</summary>
public class FacilityBaseSaveData
{
    /// <summary>The only format version that facilities write and accept.</summary>
    public const int CurrentVersion = 1;

    public int Ver;
    public int Hp;
    public int Lv;
    public int Type;

    /// <summary>When the running construction or upgrade completes.</summary>
    public string Date = "";

    /// <summary>The construction state.</summary>
    public int Make;

    public FacilityBaseSaveData()
    {
    }

    /// <summary>Reads the base members from the save record of any kind.</summary>
    public FacilityBaseSaveData(string json)
    {
        var read = Json.Read<FacilityBaseSaveData>(json);
        (Ver, Hp, Lv, Type, Date, Make) = (read.Ver, read.Hp, read.Lv, read.Type, read.Date, read.Make);
    }

    public int GetVersion() => Ver;

    public int GetHitPoint() => Hp;

    public int GetLevel() => Lv;

    public FacilityType GetFacilityType() => (FacilityType)Type;

    public string GetCompliteDateTime() => Date;

    public void SetHitPoint(int value) => Hp = value;
}
