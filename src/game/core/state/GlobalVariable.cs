namespace Velmora.Game;

/// <summary>Everything that outlives a scene. Read and written on the main thread only.</summary>
public static partial class GlobalVariable
{
    public const int FramesPerSecond = (int)FPS_VALUE.Value;

    public static PlayerSystemData m_pPlayerSystemData = new(true);
    public static string m_pServerSID = "";
    public static string m_pMapViewPID = "";

    /// <summary>The title's online check: -1 not answered yet, 0 free, 1 in use on another device.</summary>
    public static int OnlineState = -1;

    // Field initialisers of a partial class run in no fixed order, so what needs the clock is set here.
    static GlobalVariable()
    {
        m_tShieldDateTime = GetNowTime();
        m_tBattleDateTime = GetNowTime();
    }

    public static string? KEPUserId { get; set; }
    public static string? KEPUsername { get; set; }
    public static string? KEPPassword { get; set; }
    public static string? UIdManually { get; set; }

    public static bool IsloginGoogle => !string.IsNullOrEmpty(m_pPlayerSystemData.GoogleID);
    public static bool IsLoginedKEP => !string.IsNullOrEmpty(m_pPlayerSystemData.KEPUserName);

    /// <summary>The start-up step, run at every entry into the title scene.</summary>
    public static void Initialize()
    {
        SetDefaultSaveData();
        FacilityDataManager.LoadSystemData();
        MessageManager.Initialize();
        SoundManager.Instance.SetVolumeBGM(m_pPlayerSystemData.bgmVolume * 0.01f);
        SoundManager.Instance.SetVolumeSE(m_pPlayerSystemData.seVolume * 0.01f);
        CharacterManager.Instance.Initialize();
        SkillManager.Initialize();
        MonumentManager.Initialize();
        SpecialDecoManager.Initialize();
        MagicManager.Instance.Initialize();
        AchievementManager.Initialize();
        TutorialManager.Instance.Initialize();
        FacilityAutoUpload.Instance.Initialize();
        m_pConvRefParam = new ConvRefValue?[ConvRefSlots];
    }

    /// <summary>Forgets the account on this device. The typed account name and password stay for the next login.</summary>
    public static void RestGame()
    {
        KEPUserId = null;
        m_pPlayerSystemData.GoogleID = "";
        m_pPlayerSystemData = new PlayerSystemData(true);
        SetPlayerInfo(new PlayerSaveDataServer());
        Preferences.DeleteAll();
        Preferences.Save();
    }

    /// <summary>Restarts the session: the title logs in and downloads the player's record again.</summary>
    public static void ReconnectToServer()
    {
        CharacterManager.Instance.DestroyCharaResource();
        MapManager.ReleaseFacilityData();
        SoundManager.Instance.StopSE();
        Scene.Load(SceneName.Title);
    }

    public static PlayerSystemData GetSystemData() => m_pPlayerSystemData;
    public static PlayerSystemData GetPlayerSystemData() => m_pPlayerSystemData;
    public static void SetSystemData(PlayerSystemData pData) => m_pPlayerSystemData = pData;

    public static string GetPlayerUID() => m_pPlayerSystemData.GetUserID();
    public static void SetPlayerUID(string strID) => m_pPlayerSystemData.SetUserID(strID);

    public static string GetPlayerGUID() => m_pPlayerSystemData.GetGUID();
    public static void SetPlayerGUID(string strID) => m_pPlayerSystemData.SetGUID(strID);

    public static string GetServerPID() => m_pPlayerSystemData.GetPlayerID();
    public static void SetServerPID(string strID) => m_pPlayerSystemData.SetPlayerID(strID);

    public static string GetServerSID() => m_pServerSID;
    public static void SetServerSID(string strID) => m_pServerSID = strID;

    public static string GetMapViewPID() => m_pMapViewPID;
    public static void SetMapViewPID(string strID) => m_pMapViewPID = strID;

    public static string GetUserName() => m_pPlayerSaveData.GetPlayerName();
}
