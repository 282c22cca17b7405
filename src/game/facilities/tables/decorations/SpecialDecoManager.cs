/*
 * Ties each special decoration to a hero buff through a name: the item row's m_strParam5 holds the
 * name of a SpecialDecoType member. Lookups from kind to buff and back go through that name, so
 * FacilityItemManager must be loaded before they give results. UpdateSpdDecoList copies the counts
 * on the map into the player's record, and GetSpDecoEffectValue multiplies a count by the value
 * from the table.
 */
namespace Velmora.Game;

/// <summary>The table of the event decorations that strengthen heroes, and the sum of their buffs.</summary>
public static class SpecialDecoManager
{
    private const int RowCount = 3;

    private static readonly FacilityType[] Kinds = [FacilityType.SpecialDeco_00, FacilityType.SpecialDeco_01];

    public static List<SpecialDecoInfo> m_pSpDecoList = [];

    public static void Initialize() => m_pSpDecoList =
        [.. TableText.FirstRows(Assets.Text("data/SpecialDecoList"), RowCount).Select(pColumns => new SpecialDecoInfo(pColumns))];

    public static int GetSpDecoInfoNum() => m_pSpDecoList.Count;

    public static SpecialDecoInfo? GetSpDecoInfo(int index) => m_pSpDecoList.ElementAtOrDefault(index);

    public static SpecialDecoInfo? GetSpDecoInfo(SpecialDecoType eType) => m_pSpDecoList.Find(pInfo => pInfo.m_eType == eType);

    /// <summary>
    /// Kinds without a buff name stop here with null, before any search by type.
    /// </summary>
    public static SpecialDecoInfo? GetSpDecoInfo(FacilityType eType) =>
        BuffNameOf(eType) == null ? null : GetSpDecoInfo(GetSpDecoType(eType));

    /// <summary>The decoration that gives a buff; <c>None</c> when none does.</summary>
    public static FacilityType GetFacilityType(SpecialDecoType eType) =>
        Kinds.FirstOrDefault(eKind => BuffNameOf(eKind) == eType.ToString());

    public static SpecialDecoType GetSpDecoType(FacilityType eType) =>
        TableText.Member(BuffNameOf(eType) ?? "", SpecialDecoType.Max);

    /// <summary>
    /// Changes the first row whose buff belongs to this decoration, and does nothing when there is
    /// none.
    /// </summary>
    public static void SetSpDecoLimitTime(FacilityType eType, DateTime tStart, DateTime tEnd) =>
        m_pSpDecoList.Find(pInfo => GetFacilityType(pInfo.m_eType) == eType)?.SetEventTime(tStart, tEnd);

    /// <summary>Recounts the placed decorations into the player's record, where battles on other maps find them.</summary>
    public static void UpdateSpdDecoList()
    {
        GlobalVariable.InitSpDecoNumList();
        // A kind with no decoration left is written as 0 too, so a removed decoration stops
        // counting.
        foreach (var eKind in Kinds)
            GlobalVariable.SetSpDecoNumList(eKind, GetSpDecoCount(eKind));
        FacilityAutoUpload.AddSpDecoPutData();
    }

    public static int GetSpDecoCount(FacilityType eType) => Kinds.Contains(eType) ? MapManager.GetFacilityCount(eType) : 0;

    /// <summary>The whole buff: frames for the heroes' time, a percent for their skills and for hero points.</summary>
    public static int GetSpDecoEffectValue(SpecialDecoType eType)
    {
        // A buff missing from the table counts as 0, which makes the whole result 0.
        var iValue = GetSpDecoInfo(eType)?.m_iValue ?? 0;
        // The rank buff counts both kinds on the current map: two of one and one of the other at
        // value 5 give 15. The other two use the recorded count of their own decoration alone; for
        // the time buff, 2 recorded at value 10 and 30 frames a second give 600.
        return eType switch
        {
            SpecialDecoType.HeroRankUp => Kinds.Sum(GetSpDecoCount) * iValue,
            SpecialDecoType.HeroSkillUp => CountRecorded(eType) * iValue,
            SpecialDecoType.HeroTimeUp => CountRecorded(eType) * iValue * (int)FPS_VALUE.Value,
            _ => 0,
        };
    }

    public static string GetIcon(SpecialDecoType eType) => eType switch
    {
        SpecialDecoType.None => "icon_0219",
        SpecialDecoType.HeroTimeUp => "icon_0223",
        SpecialDecoType.HeroSkillUp => "icon_0224",
        _ => "",
    };

    /// <summary>
    /// Null for a kind that is not a special decoration and also for one without an item row.
    /// </summary>
    private static string? BuffNameOf(FacilityType eType) =>
        Kinds.Contains(eType) ? FacilityItemManager.Instance.GetItem(eType)?.m_strParam5 : null;

    /// <summary>
    /// The pattern tests for None and names the kind in one step, so a buff that no decoration
    /// gives counts as 0.
    /// </summary>
    private static int CountRecorded(SpecialDecoType eType) =>
        GetFacilityType(eType) is not FacilityType.None and var eKind ? GlobalVariable.GetSpDecoNumList(eKind) : 0;
}
