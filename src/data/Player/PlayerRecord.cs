namespace TovrinV5.Data;

/// <summary>
/// One player's whole game state: what <see cref="PlayerSaveData"/> and <see cref="PlayerSaveDataServer"/> share.
/// The two differ only in the element types of their unit, hero, magic and storage lists.
/// </summary>
public abstract partial class PlayerRecord
{
    public const string DefaultName = "ﻢﺼﺨﻟﺍ ﺔﻳﺮﻗ";
    public const int AchievementSlots = (int)AchievementList.Max;
    public const int NpcTableSlots = 400;
    public const int TutorialSlots = 10;
    public const int PushSlots = 20;

    public int iVer;
    public string? sName = DefaultName;

    /// <summary>The name as Base64 of UTF-8. Every copy derives <see cref="sName"/> from it.</summary>
    public string? sNameArray = Encryption.ConvertStringToBase64(DefaultName);

    public NumberInfo sLevel = new();

    /// <summary>Hero points.</summary>
    public NumberInfo sHero = new();

    public NumberInfo sGold = new();
    public NumberInfo sMana = new();
    public NumberInfo sResource = new();
    public int iExp;

    /// <summary>The account's user id. It is the credential and must never reach another player.</summary>
    public string? UID;

    /// <summary>Indexed by <see cref="CharacterType"/>.</summary>
    public UnitLevelInfo[] pUnitLevel = CompleteUnitLevels(null);

    public List<EmploymentUnitInfo> pEmployUnit = [];

    /// <summary>Indexed by <see cref="MagicType"/>.</summary>
    public MagicLevelInfo[] pMagicLevel = CompleteMagicLevels(null);

    /// <summary>The fortress layout.</summary>
    public List<FacilitySaveItem> pFactoryData = [];

    public int iAttackUp;
    public List<MonumentSaveInfo> pMonument = [];
    public List<SpDecoSaveInfo> pSpDecoData = [];
    public List<SpDecoSaveInfo> pSpDecoPutData = [];
    public int[] sAchieve = new int[AchievementSlots];
    public int[] sAchieveOpen = new int[AchievementSlots];

    /// <summary>One <see cref="NpcReleaseStatus"/> per single-player stage.</summary>
    public int[] sNpcTable = Resized([(int)NpcReleaseStatus.NewStage], NpcTableSlots);

    /// <summary>Indexed by <see cref="TutorialIndex"/>.</summary>
    public int[] sTutorial = Resized([(int)Tutorial.Recovery], TutorialSlots);

    public int iTutorialStep;
    public string sSocialID = "";
    public NumberInfo sWorker = new(1, 1);
    public int iStorageMax = 10;
    public int iHeroUseNum;

    /// <summary>Paid crystals.</summary>
    public int iCrystal;

    public int iFreeCrystal = 350;
    public string sSlimeLastTime = "";
    public List<SlimeRetentionInfo> pSlimeList = [];
    public string sRedSlimeLastTime = "";
    public List<SlimeRetentionInfo> pRedSlimeList = [];
    public string sGoldSlimeLastTime = "";
    public List<SlimeRetentionInfo> pGoldSlimeList = [];
    public int iFriendMax = 20;

    /// <summary>Push-notice switches, 1 for on.</summary>
    public int[] sPushList = Resized(null, PushSlots, fill: 1);

    public int[] sSpEventFlag = new int[EventSlots];
    public StaminaClass sStamina = new();

    public void SetPlayerName(string name = DefaultName) => SetPlayerNameFromBase64(Encryption.ConvertStringToBase64(name));

    public void SetPlayerNameFromBase64(string? base64)
    {
        sNameArray = base64;
        sName = Encryption.ConvertBase64ToString(base64);
    }

    /// <summary>The name as stored, not shaped for display.</summary>
    public string GetOrginalName() => sName ?? "";

    public void SetCrystalValue(int free, int paid) => (iFreeCrystal, iCrystal) = (free, paid);

    public StaminaClass GetStamina() => sStamina;

    public int GetStaminaNum() => sStamina.staminaNum;

    public string GetStaminaLastTime() => sStamina.m_tLastTime;

    public void AddStaminaNum(int value) => sStamina.staminaNum = Math.Min(sStamina.staminaNum + value, StaminaClass.Full);

    public void UpdateStaminaLastTime(DateTime time) => sStamina.m_tLastTime = DateText.From(time);
}
