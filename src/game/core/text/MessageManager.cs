using System.Collections;

namespace Velmora.Game;

/// <summary>The table of texts by message id: the packaged English one, or the server's list when it sends one.</summary>
public static partial class MessageManager
{
    const string BattleTimeRaised = "ازداد الحد الأقصى لزمن الهجمات من [NUM] إلى [NUM1]";
    const string AttackEndsIn = "ستنتهي الهجمة بعد [NUM] د [NUM1] ثا";

    static readonly Dictionary<string, Msg> m_pIdByName = Enum.GetValues<Msg>().ToDictionary(id => id.ToString());
    static string[] m_pMessageList = [];

    /// <summary>The server's texts in id order; they take effect at the next <see cref="Initialize"/>.</summary>
    public static List<string?> ArabicList = [];

    public static LanguageType m_eLanguageType = LanguageType.Japan;

    /// <summary>Whether the table was built from the server's list.</summary>
    public static bool IsServerListInUse { get; private set; }

    public static LanguageType GetLanguageType() => m_eLanguageType;

    /// <summary>A routine that fetches the server's list. A failure leaves the list as it was.</summary>
    public static IEnumerator GetArabicList()
    {
        var request = WebRequest.Get(NetworkManager.SERVER_URL + "GetArabicList");
        yield return request;

        if (request.Error == null && Json.TryRead<List<string?>>(request.Text) is { } texts)
            ArabicList = texts;
    }

    public static void Initialize()
    {
        var fromServer = ArabicList.Count > 0;
        var table = fromServer
            ? ArabicList.Select(text => text ?? "").ToArray()
            : Assets.FindText("data/US_TextDataList")?.Split('\t');
        if (table == null)
            return;

        // The last entry is kept as it came.
        for (var i = 0; i < table.Length - 1; i++)
            table[i] = _Shape(table[i]);

        m_pMessageList = table;
        IsServerListInUse = fromServer;
        Label.Retranslate();
    }

    public static Msg GetTextID(string text) => m_pIdByName.GetValueOrDefault(text, Msg.Max);

    public static Msg GetTextID(Msg searchBeginType, string text) =>
        GetTextID(text) is var id && id >= searchBeginType ? id : Msg.Max;

    public static string GetText(Msg eText) => _IsInTable(eText) ? m_pMessageList[(int)eText] : "";

    public static string GetText(string text) => GetText(GetTextID(text));

    static bool _IsInTable(Msg eText) => eText >= 0 && (int)eText < m_pMessageList.Length;

    // Two sentences would read in the wrong order once their first value is moved to the front.
    static string _Shape(string entry) => entry switch
    {
        BattleTimeRaised => ArabicFixer.Fix("ازداد الحد الأقصى لزمن الهجمات من") + "[NUM]\n[NUM1]" + ArabicFixer.Fix(" إلى"),
        AttackEndsIn =>
            ArabicFixer.Fix(" د ") + "[NUM1][NUM]" + ArabicFixer.Fix(" ثا ") + ArabicFixer.Fix(" ستنتهي الهجمة بعد "),
        _ => ArabicFixer.Fix(entry),
    };
}
