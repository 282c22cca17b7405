/*
 * Holds the copying side of the player record. The copy constructor takes over the members common
 * to both record forms, and the derived constructors then add their own typed lists. CopyList,
 * Resized and Complete bring lists, number arrays and level tables into the shape that the
 * index-based accessors rely on; the field initializers use the last two as well, so new and
 * copied records have equal array lengths.
 */
namespace TovrinV5.Data;

// A copy owns new containers and shares their elements with the source. Records come from JSON, where any member
// can be null or short whatever its declared type says, so copying is also where a record is made complete.
public abstract partial class PlayerRecord
{
    protected PlayerRecord()
    {
    }

    protected PlayerRecord(PlayerRecord source)
    {
        iVer = source.iVer;
        sNameArray = source.sNameArray;
        // The name is decoded from the Base64 form, so a change made to the source's sName alone
        // is not carried over.
        sName = sNameArray == null ? null : Encryption.ConvertBase64ToString(sNameArray);
        UID = source.UID;
        sSocialID = source.sSocialID ?? "";

        sLevel = new(source.sLevel);
        sHero = new(source.sHero);
        sGold = new(source.sGold);
        sMana = new(source.sMana);
        sResource = new(source.sResource);
        sWorker = new(source.sWorker);
        iExp = source.iExp;
        iCrystal = source.iCrystal;
        iFreeCrystal = source.iFreeCrystal;
        iAttackUp = source.iAttackUp;
        iStorageMax = source.iStorageMax;
        iHeroUseNum = source.iHeroUseNum;
        iFriendMax = source.iFriendMax;

        pUnitLevel = CompleteUnitLevels(source.pUnitLevel);
        pMagicLevel = CompleteMagicLevels(source.pMagicLevel);
        pEmployUnit = CopyList(source.pEmployUnit);
        pFactoryData = CopyList(source.pFactoryData);
        pMonument = CopyList(source.pMonument);
        pSpDecoData = CopyList(source.pSpDecoData);
        pSpDecoPutData = CopyList(source.pSpDecoPutData);

        sAchieve = Resized(source.sAchieve, AchievementSlots);
        sAchieveOpen = Resized(source.sAchieveOpen, AchievementSlots);
        sNpcTable = Resized(source.sNpcTable, NpcTableSlots);
        sTutorial = Resized(source.sTutorial, TutorialSlots);
        iTutorialStep = source.iTutorialStep;
        // Switches that the source lacks come out as 1, which is on, where the other arrays are
        // padded with 0.
        sPushList = Resized(source.sPushList, PushSlots, fill: 1);
        sSpEventFlag = Resized(source.sSpEventFlag, EventSlots);

        sSlimeLastTime = source.sSlimeLastTime ?? "";
        pSlimeList = CopyList(source.pSlimeList);
        sRedSlimeLastTime = source.sRedSlimeLastTime ?? "";
        pRedSlimeList = CopyList(source.pRedSlimeList);
        sGoldSlimeLastTime = source.sGoldSlimeLastTime ?? "";
        pGoldSlimeList = CopyList(source.pGoldSlimeList);

        // If the source has no stamina, the object made by the field initializer stays in place.
        if (source.sStamina is { } stamina)
            sStamina = new(stamina.staminaNum, stamina.m_tLastTime ?? "", stamina.m_tLastTimeTimeSpame);
    }

    /// <summary>
    /// OfType drops null elements, so the copy can be shorter than the source and later elements
    /// move up.
    /// </summary>
    protected static List<T> CopyList<T>(List<T>? source) => [.. source?.OfType<T>() ?? []];

    private static int[] Resized(int[]? source, int length, int fill = 0)
    {
        var result = new int[length];
        Array.Fill(result, fill);
        // The length is capped because CopyTo throws when the target is too short; a null source
        // skips the copy. With length 5 and fill 1, [0, 0] becomes [0, 0, 1, 1, 1], and a longer
        // source loses its tail.
        source?.AsSpan(0, Math.Min(source.Length, length)).CopyTo(result);
        return result;
    }

    /// <summary>
    /// The position is the kind: a missing entry i is made for kind i at level 0.
    /// </summary>
    private static UnitLevelInfo[] CompleteUnitLevels(UnitLevelInfo[]? source) =>
        Complete(source, (int)CharacterType.Max, i => new UnitLevelInfo { m_eCharaType = (CharacterType)i });

    private static MagicLevelInfo[] CompleteMagicLevels(MagicLevelInfo[]? source) =>
        Complete(source, (int)MagicType.Max, i => new MagicLevelInfo { m_eMagicType = (MagicType)i });

    /// <summary>
    /// Gaps and null entries are filled by make with their own index; present entries are kept
    /// unchecked, and those past length are dropped. With two entries and length 4, make supplies
    /// slots 2 and 3.
    /// </summary>
    private static T[] Complete<T>(T[]? source, int length, Func<int, T> make) where T : class =>
        [.. Enumerable.Range(0, length).Select(i => source?.ElementAtOrDefault(i) ?? make(i))];
}
