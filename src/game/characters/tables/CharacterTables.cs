namespace Velmora.Game;

/// <summary>The four tables that describe the walking units, with their look-ups by kind.</summary>
public sealed class CharacterTables
{
    private const int KindRows = (int)CharacterType.Max - 1;
    private const int HeroRows = 11;

    public readonly List<CharaLevelInfo> m_pCharaLevelInfoList;
    public readonly List<CharaInfo> m_pCharaInfoList;
    public readonly List<CharaAnimeInfo> m_pCharaAnimInfoList;
    public readonly List<HeroLevelDataInfo> m_pHeroLevelInfoList;

    /// <summary>Reads the texts that <paramref name="read"/> gives for the tables' names.</summary>
    public CharacterTables(Func<string, string> read)
    {
        m_pCharaLevelInfoList = ReadRows<CharaLevelInfo>(read("CharaLevelDataList"), KindRows);
        m_pCharaInfoList = ReadRows<CharaInfo>(read("CharaDataList"), KindRows);
        m_pCharaAnimInfoList = ReadRows<CharaAnimeInfo>(read("CharaAnimationDataList"), KindRows);
        m_pHeroLevelInfoList = ReadRows<HeroLevelDataInfo>(read("HeroDataList"), HeroRows);
        foreach (var pInfo in m_pCharaInfoList)
            pInfo.SetLevelInfo(GetCharaLevelInfo(pInfo.m_eType));
    }

    /// <summary>Reads the shipped tables. Their texts are looked up at once, so the text table comes first.</summary>
    public static CharacterTables Load() => new(name => Assets.Text("data/" + name));

    public CharaInfo? GetCharaInfo(CharacterType eType)
    {
        // A plain loop: spells ask for every unit in every step.
        foreach (var pRow in m_pCharaInfoList)
        {
            if (pRow.m_eType == eType)
                return pRow;
        }

        return null;
    }

    public CharaLevelInfo? GetCharaLevelInfo(CharacterType eType) => m_pCharaLevelInfoList.Find(pRow => pRow.m_eType == eType);

    public CharaAnimeInfo? GetCharaAnimInfo(CharacterType eType) => m_pCharaAnimInfoList.Find(pRow => pRow.m_eType == eType);

    public HeroLevelDataInfo? GetHeroLevelInfo(CharacterType eType) =>
        m_pHeroLevelInfoList.Find(pRow => pRow.GetCharacterType() == eType);

    /// <summary>The unit and level tables may also give a kind by its number.</summary>
    internal static CharacterType KindOf(string text) =>
        Enum.TryParse<CharacterType>(text, out var eType) ? eType : CharacterType.CHR_NONE;

    private static List<T> ReadRows<T>(string text, int count) where T : ITableRow, new() =>
        [.. TableText.FirstRows(text, count).Select(TableText.Read<T>)];
}
