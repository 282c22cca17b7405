namespace Velmora.Game;

// The device's settings record in the preferences.
public static partial class FacilityDataManager
{
    private const string SystemDataKey = "SystemData";

    /// <summary>Reads the settings. Missing or unreadable ones make this a first run, but an existing GUID stays.</summary>
    public static void LoadSystemData()
    {
        var pStored = Json.TryRead<PlayerSystemData>(Preferences.GetString(SystemDataKey));
        GlobalVariable.SetSystemData(pStored ?? new PlayerSystemData(true));
        if (pStored != null)
            return;

        if (GlobalVariable.GetPlayerGUID() == "")
            GlobalVariable.SetPlayerGUID(Guid.NewGuid().ToString());
        GlobalVariable.m_pPlayerSystemData.SetdeviceUniqueIdentifier(Device.Id);
    }

    public static void SaveSystemData()
    {
        Preferences.SetString(SystemDataKey, Json.Write(GlobalVariable.m_pPlayerSystemData));
        Preferences.Save();
    }
}
