namespace Velmora.Game;

// The context of the coming battle. Nothing clears it: each entry point sets every field it relies on.
public static partial class GlobalVariable
{
    // A seed of 0 would leave the generator at 0 for ever.
    private const int SeedInPlaceOfZero = 123;

    public static BattlePlayType m_eBattlePlayType;
    public static ReplayType m_eReplayType;
    public static BattleLevel m_eBattleLevel = BattleLevel.Easy;
    public static string? m_strReplaySeqID;
    public static int m_iMatchingCost;
    public static int m_iRecoveryCost;
    public static int m_iNpcIndex;
    public static NpcMapData? m_pNpcMapData;
    public static bool m_bSpStageSelect;
    public static int m_iSpecialMapEventID;
    public static bool m_bRematchFlag;
    public static int m_iFortressLevel;
    public static float m_fBreakRushGarnestone;
    public static int m_iBattleTime;
    public static RecoveryItemManager m_pRecoveryItemManager = _CreateRecoveryItemManager();
    public static ReplayResultMaxData m_pReplayResultData = new();
    public static ReplayPlayerData m_pReplayPlayerData = new();

    private static readonly PikRandom m_pRandomClass = new();

    public static bool ReplayMode { get; set; }
    public static int ValueHeroRental { get; set; }
    public static int DiscountValueHeroRental { get; set; }
    public static int FortressLevel { get => m_iFortressLevel; set => m_iFortressLevel = value; }

    public static BattlePlayType GetBattlePlayType() => m_eBattlePlayType;
    public static void SetBattlePlayType(BattlePlayType eType) => m_eBattlePlayType = eType;

    public static ReplayType GetReplayType() => m_eReplayType;
    public static void SetReplayType(ReplayType eType) => m_eReplayType = eType;

    public static BattleLevel GetBattleLevel() => m_eBattleLevel;
    public static void SetBattleLevel(BattleLevel eLevel) => m_eBattleLevel = eLevel;

    public static int GetMatchingCost() => m_iMatchingCost;
    public static void SetMatchingCost(int iCost) => m_iMatchingCost = iCost;

    public static int GetRecoveryPlayCost() => m_iRecoveryCost;
    public static void SetRecoveryPlayCost(int iCost) => m_iRecoveryCost = iCost;

    public static int GetBattleNpcIndex() => m_iNpcIndex;
    public static void SetBattleNpcIndex(int iIndex) => m_iNpcIndex = iIndex;

    public static NpcMapData? GetBattleNpcMapData() => m_pNpcMapData;
    public static void SetBattleNpcMapData(NpcMapData? pData) => m_pNpcMapData = pData;

    public static bool IsSpStageSelect() => m_bSpStageSelect;
    public static void SetSpStage(bool bSpecial) => m_bSpStageSelect = bSpecial;

    public static int GetEventID() => m_iSpecialMapEventID;
    public static void SetEventID(int iEventID) => m_iSpecialMapEventID = iEventID;

    public static string? GetReplaySeqID() => m_strReplaySeqID;
    public static void SetReplaySeqID(string? strID) => m_strReplaySeqID = strID;

    public static bool IsRematchFlag() => m_bRematchFlag;
    public static void SetRematchFlag(bool bRematch) => m_bRematchFlag = bRematch;

    public static float GetBreakRushGarnestone() => m_fBreakRushGarnestone;
    public static void SetBreakRushGarnestone(float fValue) => m_fBreakRushGarnestone = fValue;

    /// <summary>The length of the coming battle in frames.</summary>
    public static int GetBattleTime() => m_iBattleTime;

    /// <summary>Works out the battle's length from the player's own map: its fortress and its running monuments.</summary>
    public static void InitBattleTime()
    {
        var iMonumentSeconds = _GetMapFacilities().OfType<MonumentClass>()
            .Where(pMonument => pMonument.GetMonumentType() == MonumentType.BattleTime && !pMonument.IsEndTime())
            .Sum(_ => MonumentManager.GetMonumentInfo(MonumentType.BattleTime)?.m_iPower ?? 0);
        var iFortressLevel = _GetMapFacilities(FacilityType.Fortress).First().GetLevel();
        m_iBattleTime = FacilityItemManager.Instance.GetBattleTime(iFortressLevel) + iMonumentSeconds * FramesPerSecond;
    }

    public static ReplayResultMaxData GetReplayResultData() => m_pReplayResultData;

    public static void InitializeReplayResultData(int iHeroLevel, ResultMode eMode)
    {
        m_pReplayResultData = new ReplayResultMaxData();
        m_pReplayResultData.Initialize(iHeroLevel, eMode);
    }

    public static ReplayPlayerData GetReplayPlayerData() => m_pReplayPlayerData;
    public static void InitReplayPlayerData() => m_pReplayPlayerData = new ReplayPlayerData();

    public static RecoveryItemManager GetRecoveryItemManager() => m_pRecoveryItemManager;
    public static void InitializeRecoveryItem() => m_pRecoveryItemManager = _CreateRecoveryItemManager();

    /// <summary>Takes the slots into a recovery battle: each hero as an item of its own, each magic as one stack.</summary>
    public static void SetRecoveryItemList(IEnumerable<ProductItemManager> pSlots)
    {
        foreach (var pSlot in pSlots)
        {
            if (pSlot.GetHeroType() != CharacterType.CHR_NONE)
            {
                for (var i = 0; i < pSlot.GetNum(); i++)
                    _AddRecoveryItem(pSlot, 1);
            }
            else if (pSlot.GetMagicType() != MagicType.None)
            {
                _AddRecoveryItem(pSlot, pSlot.GetNum());
            }
        }
    }

    public static int GetSeedValue() => m_pRandomClass.GetSeed();

    /// <summary>The draws since the seed was set, in which a replay must agree with its battle.</summary>
    public static int RandomDraws { get; private set; }

    public static void SetSeedValue(int iSeed)
    {
        m_pRandomClass.SetSeed(iSeed != 0 ? iSeed : SeedInPlaceOfZero);
        RandomDraws = 0;
    }

    /// <summary>One draw of the shared generator, the upper bound excluded. Game logic only: replays repeat every draw.</summary>
    public static int GetRandom(int iMin, int iMax)
    {
        RandomDraws++;
        return m_pRandomClass.GetRandomRange(iMin, iMax);
    }

    /// <summary>Draws twice and keeps the second, which recorded battles rely on. The tag only labels the call.</summary>
    public static int GetRandom(int iMin, int iMax, string strTag)
    {
        GetRandom(iMin, iMax);
        return GetRandom(iMin, iMax);
    }

    private static RecoveryItemManager _CreateRecoveryItemManager()
    {
        var pManager = new RecoveryItemManager();
        pManager.Initialize();
        return pManager;
    }

    private static void _AddRecoveryItem(ProductItemManager pSlot, int iNum)
    {
        var pItem = new RecoveryItemInfo();
        pItem.Initialize(pSlot.GetUserID(), pSlot.GetHeroType(), pSlot.GetMagicType(), pSlot.GetLevel(), iNum);
        m_pRecoveryItemManager.AddItem(pItem);
    }
}
