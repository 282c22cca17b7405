/*
 * Answers questions about unit kinds: it hands out their table rows, sorts them into heroes, NPCs
 * and fliers, and keeps the level arrays of the player and the opponent. Initialize has to run
 * before a row is asked for, since the tables start as null and the Tables property throws until
 * they are set. The level methods don't touch the tables; they work on whichever arrays were last
 * handed in.
 */
using static TovrinV5.Data.CharacterType;

namespace Velmora.Game;

/// <summary>Holds the unit tables and levels, and makes, steps and releases all units.</summary>
public sealed partial class CharacterManager : Service<CharacterManager>
{
    /// <summary>
    /// The position counts: GetHeroType turns an index into a kind by its place in this list.
    /// </summary>
    private static readonly CharacterType[] s_eHeroTypes =
    [
        HERO_MASTERKNIGHT, HERO_BARUKYURIA, HERO_MASTERMAHO, HERO_MASTERMICHAEL, HERO_NIGUGURATOFU_1, HERO_REDDRAGON,
        HERO_LEVIATHAN, HERO_ECHIDNA, HERO_VALKYRIE, HERO_NIGUGURATOFU_2, HERO_ORRIN_CHAN,
    ];

    /// <summary>The array of the player's record itself, indexed by kind.</summary>
    public UnitLevelInfo[] m_pUnitLevelList = [];

    public UnitLevelInfo[] m_pEnemyUnitLevelList = [];

    private CharacterTables? m_pTables;

    private CharacterTables Tables => m_pTables ?? throw new InvalidOperationException("The unit tables have not been loaded.");

    public void Initialize() => Initialize(CharacterTables.Load());

    public void Initialize(CharacterTables pTables) => m_pTables = pTables;

    // Every kind below Max has its rows, and every hero a hero row.
    public CharaInfo GetCharaInfo(CharacterType eType) => Tables.GetCharaInfo(eType) ?? throw _NoRow(eType);
    public CharaLevelInfo GetCharaLevelInfo(CharacterType eType) => Tables.GetCharaLevelInfo(eType) ?? throw _NoRow(eType);
    public CharaAnimeInfo GetCharaAnimInfo(CharacterType eType) => Tables.GetCharaAnimInfo(eType) ?? throw _NoRow(eType);
    public HeroLevelDataInfo GetHeroLevelInfo(CharacterType eType) => Tables.GetHeroLevelInfo(eType) ?? throw _NoRow(eType);

    /// <summary>The row of a kind that may have none, such as <c>CHR_NONE</c>.</summary>
    public CharaInfo? FindCharaInfo(CharacterType eType) => Tables.GetCharaInfo(eType);

    public bool IsHeroType(CharacterType eType) => s_eHeroTypes.AsSpan().Contains(eType);
    public int GetHeroTypeNum() => s_eHeroTypes.Length;
    /// <summary>
    /// An index outside the list gives the enum's zero value, not an exception.
    /// </summary>
    public CharacterType GetHeroType(int index) => s_eHeroTypes.ElementAtOrDefault(index);
    /// <summary>
    /// Rests on the declaration order of the enum: a kind counts only if its number lies between
    /// these two, ends included.
    /// </summary>
    public bool IsNpcType(CharacterType eType) => eType is >= NPC_AHRIMAN and <= NPC_WIZARD;
    public bool IsFlyType(CharacterType eType) => GetCharaInfo(eType).m_eSkyMode != CharaGaitType.Normal;

    /// <summary>
    /// The array is kept by reference, so SetUnitLevel writes straight into the caller's array.
    /// </summary>
    public void SetUnitLevelInfo(UnitLevelInfo[] pLevels) => m_pUnitLevelList = pLevels;
    public void SetEnemyUnitLevelInfo(UnitLevelInfo[] pLevels) => m_pEnemyUnitLevelList = pLevels;

    /// <summary>The opponent's levels; empty while there is no opponent.</summary>
    public UnitLevelInfo[] GetEnemyUnitLevel() => m_pEnemyUnitLevelList;

    public int GetUnitLevel(CharacterType eType) => _LevelOf(m_pUnitLevelList, eType);
    public int GetEnemyUnitLevel(CharacterType eType) => _LevelOf(m_pEnemyUnitLevelList, eType);
    public void AddUnitLevel(CharacterType eType) => SetUnitLevel(eType, GetUnitLevel(eType) + 1);

    public void SetUnitLevel(CharacterType eType, int iLevel)
    {
        // Kinds from Max up are ignored. Below that the array must already hold the kind, so
        // SetUnitLevelInfo comes first.
        if (eType < Max)
            m_pUnitLevelList[(int)eType].m_iLevel = iLevel;
    }

    /// <summary>
    /// The cast to uint makes a negative kind huge, so one comparison covers both ends: -1 becomes
    /// 4294967295 and reads as level 0, as does every kind while the array is empty.
    /// </summary>
    private static int _LevelOf(UnitLevelInfo[] pLevels, CharacterType eType) =>
        (uint)eType < pLevels.Length ? pLevels[(int)eType].m_iLevel : 0;

    private static ArgumentException _NoRow(CharacterType eType) => new($"The unit tables have no row for {eType}.");
}
