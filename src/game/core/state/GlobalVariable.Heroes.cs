/*
 * Looks up heroes in the player's record and holds the rented ones beside it. Hero lookups go
 * through m_pPlayerSaveData on each call, so they follow whichever record is installed. Rented
 * heroes are gathered by AddRentalHeroInfo, and GetRentalHeroList converts them into a second list
 * for reports. ReleaseRentalHeroInfo ends a rental by emptying both lists and erasing the rented
 * units.
 */
namespace Velmora.Game;

// The player's own heroes and those rented from other players.
public static partial class GlobalVariable
{
    public static List<ServerRentalCount> m_pServerRentalCount = [];

    private static readonly List<RentalHeroInfo> m_pRentalHeroList = [];
    private static readonly List<ServerHeroData> m_pServerRentalHeroList = [];
    private static int m_iHeroBaseBoostValue = 1;
    private static bool m_bheroBaseBoostFlag;

    public static List<HeroInfo> GetHeroInfoList() => m_pPlayerSaveData.pHero;
    public static int GetHeroDataNum() => GetHeroInfoList().Count;
    /// <summary>
    /// Gives null for an index outside the list, where GetPossessHeroData(int) throws.
    /// </summary>
    public static HeroInfo? GetHeroData(int iIndex) => GetHeroInfoList().ElementAtOrDefault(iIndex);

    public static HeroInfo? GetHeroData(CharacterType eType) =>
        GetHeroInfoList().Find(pHero => pHero.GetCharacterType() == eType);

    public static List<HeroInfo> GetPossessHeroList() => m_pPlayerSaveData.pPossessHero;
    public static int GetPossessHeroDataNum() => GetPossessHeroList().Count;
    public static HeroInfo GetPossessHeroData(int iIndex) => GetPossessHeroList()[iIndex];

    public static HeroInfo? GetPossessHeroData(CharacterType eType) =>
        GetPossessHeroList().Find(pHero => pHero.GetCharacterType() == eType);

    /// <returns>The possessed hero of that kind: the one given, unless the player has one already.</returns>
    public static HeroInfo AddPossessHeroData(HeroInfo pHero)
    {
        // The list holds one hero per kind, so callers must go on with the returned object: their
        // own is not stored when the kind is already there.
        if (GetPossessHeroData(pHero.GetCharacterType()) is { } pPossessed)
            return pPossessed;
        GetPossessHeroList().Add(pHero);
        return pHero;
    }

    /// <summary>Remembers the hero base's boost for the battle result, where the player's map is not built.</summary>
    public static void SetHeroBeseInfo(HeroBaseClass pHeroBase)
    {
        // Copies the values of this moment; a later change of the hero base is not seen until this
        // is called again.
        m_iHeroBaseBoostValue = pHeroBase.m_iBoost;
        m_bheroBaseBoostFlag = pHeroBase.IsBoost();
    }

    public static bool IsHeroBaseBoost(out int iValue)
    {
        // Without a boost the value is 1, whatever number was stored.
        iValue = m_bheroBaseBoostFlag ? m_iHeroBaseBoostValue : 1;
        return m_bheroBaseBoostFlag;
    }

    public static int GetRentalHeroCount() => m_pRentalHeroList.Count;
    public static void AddRentalHeroInfo(RentalHeroInfo pHero) => m_pRentalHeroList.Add(pHero);
    public static RentalHeroInfo? GetRentalHeroInfo(int iIndex) => m_pRentalHeroList.ElementAtOrDefault(iIndex);
    public static void ResetRentalHeroInfo() => m_pServerRentalHeroList.Clear();

    public static void ReleaseRentalHeroInfo()
    {
        m_pRentalHeroList.Clear();
        m_pServerRentalHeroList.Clear();
        EraseRentalEmployUnit();
    }

    /// <summary>Adds the rented heroes to the list that reports send; <see cref="ResetRentalHeroInfo"/> empties it.</summary>
    public static List<ServerHeroData> GetRentalHeroList()
    {
        // Appends to the shared list on each call: with 2 rented heroes, a second call without
        // ResetRentalHeroInfo in between gives 4 entries.
        m_pServerRentalHeroList.AddRange(m_pRentalHeroList.Select(pHero => pHero.CreateServerHeroData()));
        return m_pServerRentalHeroList;
    }

    public static List<ServerRentalCount> GetServerRentalCount() => m_pServerRentalCount;
    public static void SetServerRentalCount(List<ServerRentalCount> pCounts) => m_pServerRentalCount = pCounts;

    public static int GetHeroRentalCount(CharacterType eHero) =>
        m_pServerRentalCount.Find(pCount => pCount.GetCharaType() == eHero)?.GetRentalCount() ?? 0;
}
