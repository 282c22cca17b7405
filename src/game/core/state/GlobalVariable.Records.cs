/*
 * Holds the two records that a battle is played with and installs new ones in their place.
 * SetPlayerInfo converts the download, fills in the units, magic, heroes and decorations it lacks,
 * and passes the levels on to the managers. The opponent's record is converted but not filled in.
 * IsSnapshotBattle steers how the army is treated, so the battle type and the rematch flag must be
 * set before SetPlayerInfo runs.
 */
namespace Velmora.Game;

// The player's and the opponent's records, and how downloaded ones are installed.
public static partial class GlobalVariable
{
    public static PlayerSaveData m_pPlayerSaveData = new();
    public static PlayerSaveData m_pEnemySaveData = new();

    /// <summary>
    /// A new unit kind has to be listed here, or _AddUnitData neither adds it when it is missing
    /// nor rebuilds its count.
    /// </summary>
    private static readonly CharacterType[] s_eUnitFillOrder =
    [
        CharacterType.PC_KNIGHT, CharacterType.PC_ARCHER, CharacterType.PC_GOLEM, CharacterType.PC_DRAGONAR,
        CharacterType.PC_WIZARD, CharacterType.PC_SUCCUBUS, CharacterType.PC_CARBUNCLE, CharacterType.PC_FAIRY,
    ];

    private static readonly FacilityType[] s_eSpDecoTypes = [FacilityType.SpecialDeco_00, FacilityType.SpecialDeco_01];

    /// <summary>The record being installed is a snapshot of a past battle, whose army must stay as it was.</summary>
    public static bool IsSnapshotBattle =>
        m_eBattlePlayType is BattlePlayType.Replay or BattlePlayType.Recovery || m_bRematchFlag;

    public static PlayerSaveData GetPlayerInfo() => m_pPlayerSaveData;
    public static PlayerSaveData GetEnemyInfo() => m_pEnemySaveData;

    /// <summary>Installs the record of a new player, which stands in until the first download.</summary>
    public static void SetDefaultSaveData()
    {
        m_pPlayerSaveData = NewPlayer.CreateRecord();
        CharacterManager.Instance.m_pUnitLevelList = m_pPlayerSaveData.pUnitLevel;
        MagicManager.Instance.SetMagicLevelInfo(m_pPlayerSaveData.pMagicLevel);
    }

    public static void SetPlayerInfo(PlayerSaveDataServer pData)
    {
        // Comes first because the helpers below take no record and work on m_pPlayerSaveData.
        m_pPlayerSaveData = ConvertToPlayerFromServer(pData);
        pData.SetPlayerNameFromBase64(pData.sNameArray);
        _AddUnitData();
        // The manager gets the record's own level list, so this must be repeated whenever the
        // record is replaced, or it goes on with the levels of the old one.
        CharacterManager.Instance.m_pUnitLevelList = m_pPlayerSaveData.pUnitLevel;
        _AddMagicData();
        MagicManager.Instance.SetMagicLevelInfo(m_pPlayerSaveData.pMagicLevel);
        _AddHeroData();
        // Follows _AddHeroData so that the heroes just added have their times set up too.
        _InitHeroTimes(m_pPlayerSaveData);
        if (!IsSnapshotBattle)
            EraseRentalEmployUnit();
        _AddSpDecoData();
    }

    public static void SetEnemyInfo(PlayerSaveDataServer pData)
    {
        m_pEnemySaveData = ConvertToPlayerFromServer(pData);
        pData.SetPlayerNameFromBase64(pData.sNameArray);
        CharacterManager.Instance.m_pEnemyUnitLevelList = m_pEnemySaveData.pUnitLevel;
        _InitHeroTimes(m_pEnemySaveData);
    }

    /// <summary>Installs the placeholder opponent of a battle against the player's own fortress.</summary>
    public static void SetDummyEnemyInfo()
    {
        m_pEnemySaveData = new PlayerSaveData
        {
            sLevel = new NumberInfo(2, 2),
            sHero = new NumberInfo(100, 100),
            sGold = new NumberInfo(1000, 1000),
            sMana = new NumberInfo(1000, 1000),
            sResource = new NumberInfo(1000, 1000),
        };
        m_pEnemySaveData.SetPlayerName(FixedText.DummyEnemyName);
    }

    private static void _InitHeroTimes(PlayerSaveData pRecord)
    {
        foreach (var pHero in pRecord.pHero.Concat(pRecord.pPossessHero))
            pHero.InitTimeFromData();
    }

    // The employment list is the truth about the army; the stock counts are rebuilt from it.
    private static void _AddUnitData()
    {
        var pEmployed = m_pPlayerSaveData.pEmployUnit;
        foreach (var eType in s_eUnitFillOrder)
        {
            // With employed units the stock is counted anew from them; without, only a negative
            // stock is raised to 0 here, which is as far as a snapshot's stock is corrected.
            if (GetUnitData(eType) is not { } pUnit)
                AddEmployUnit(eType, 0, 0, false);
            else if (pEmployed.Count > 0)
                pUnit.SetCapacityNum(GetEmploymentUnitCount(eType, false));
            else if (pUnit.GetCapacityNum() < 0)
                pUnit.SetCapacityNum(0);
        }
        if (IsSnapshotBattle)
            return;

        if (pEmployed.Count == 0)
        {
            // Stock without any employed unit behind it is cleared: a stored 5 becomes 0 here, but
            // stays 5 in a snapshot, which has returned above.
            foreach (var pUnit in m_pPlayerSaveData.pUnit.Where(pUnit => pUnit.GetCapacityNum() > 0))
                pUnit.SetCapacityNum(0);
        }
        // Guards lose their camp mark and one unit of their kind is added for each, after the loop
        // above has finished setting the counts.
        foreach (var pGuard in pEmployed.Where(pUnit => pUnit.IsCamp()))
        {
            pGuard.SetCamp(false);
            AddEmployUnit(pGuard.GetCharacterType(), 1, 0, false);
        }
    }

    private static void _AddMagicData()
    {
        // Max is the end mark and gets no entry itself.
        for (var eType = MagicType.Explosion; eType < MagicType.Max; eType++)
        {
            if (GetMagicData(eType) == null)
                AddMagicNum(eType, 0);
        }
    }

    private static void _AddHeroData()
    {
        var pCharaMng = CharacterManager.Instance;
        var pHeroes = m_pPlayerSaveData.pHero;
        // Unknown kinds go first, since the count below is taken as proof that the list is
        // complete; that relies on one entry per kind.
        pHeroes.RemoveAll(pHero => !pCharaMng.IsHeroType(pHero.GetCharacterType()));
        if (pHeroes.Count == pCharaMng.GetHeroTypeNum())
            return;

        for (var i = 0; i < pCharaMng.GetHeroTypeNum(); i++)
        {
            var eType = pCharaMng.GetHeroType(i);
            // The current count becomes the new hero's index: with 2 heroes present, the next ones
            // get 2 and 3.
            if (GetHeroData(eType) == null)
                pHeroes.Add(new HeroInfo(pHeroes.Count, eType));
        }
    }

    private static void _AddSpDecoData()
    {
        // The loop runs over the fixed type array and not over pSpDecoData, so adding inside it
        // does not disturb the enumeration.
        foreach (var eType in s_eSpDecoTypes.Where(eType => GetSpDecoSaveInfo(eType) == null))
            m_pPlayerSaveData.pSpDecoData.Add(_CreateSpDecoInfo(eType));
    }
}
