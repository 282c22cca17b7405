/*
 * Checks the Arabic text files against the packaged English table, first as files and then through
 * MessageManager. One test reads the files itself and compares names and placeholders; the other
 * installs the list that GameContent builds and looks up texts with sample values. Installing it
 * changes static state, so the class joins the shared collection and Dispose empties the list
 * after each test.
 */
using System.Text.RegularExpressions;
using Velmora.Server;

namespace Velmora.Tests;

/// <summary>The Arabic texts that a server can send in place of the packaged English table.</summary>
[Collection(StaticState.Name)]
public sealed class ArabicTextTests : IDisposable
{
    static readonly string Folder = Path.Combine(Assets.Root, "texts", "ar");
    /// <summary>
    /// A text's position between the tabs is the number of its Msg, so one tab too many or too few
    /// shifts every later text.
    /// </summary>
    static readonly string[] English = File.ReadAllText(Path.Combine(Assets.Root, "data", "US_TextDataList.txt")).Split('\t');

    // These two are laid out around their values by the table itself.
    static readonly Msg[] LaidOutByTheTable = [Msg.DLG_DEFENSE_TIME, Msg.DLG_BATTLE_TIME_UP_MSG];

    // Looked up by name with a value, which then stands at the front.
    static readonly Msg[] FilledByName = [Msg.FCT_SP_DECO_HEROTIME_EFFECT, Msg.FCT_SP_DECO_HEROSKILL_EFFECT];

    public void Dispose()
    {
        // The list is set before Initialize, in the same order as when the test installs it.
        MessageManager.ArabicList = [];
        MessageManager.Initialize();
    }

    [Fact]
    public void EveryEnglishTextHasOneArabicTextWithTheSamePlaceholders()
    {
        var problems = new List<string>();
        var arabic = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Folder, "*.txt"))
        {
            foreach (var (name, text) in TextFile.Read(file))
            {
                // TryParse also accepts a number such as "5", so the parsed id must spell the name
                // exactly. Max only marks the end and has no text.
                if (name == null || !Enum.TryParse<Msg>(name, out var id) || id.ToString() != name || id == Msg.Max)
                    problems.Add($"{Path.GetFileName(file)}: not a text of a message: {name ?? text}");
                else if (!arabic.TryAdd(name, text))
                    problems.Add($"{name} has two texts");
            }
        }

        foreach (var (id, english) in Enum.GetValues<Msg>().Where(id => id < Msg.Max).Select(id => (id, English[(int)id])))
        {
            var name = id.ToString();
            // An empty English text needs no Arabic one, and an Arabic text given for it is not
            // reported.
            if (english == "")
                continue;
            if (!arabic.TryGetValue(name, out var text) || text == "")
                problems.Add($"{name} has no Arabic text");
            else if (Placeholders(text) != Placeholders(english))
                problems.Add($"{name} holds {Placeholders(text)} instead of {Placeholders(english)}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheServersListFillsEveryValueInPlace()
    {
        MessageManager.ArabicList = [.. new GameContent(Assets.Root).ArabicTexts];
        MessageManager.Initialize();

        var problems = new List<string>();
        foreach (var id in Enum.GetValues<Msg>().Where(id => id < Msg.Max && English[(int)id].Contains("[NUM")))
        {
            // Counts different placeholders: a text with [NUM1], [NUM2] and again [NUM1] takes two
            // values.
            var count = Regex.Matches(English[(int)id], @"\[NUM(\d?)\]").Select(m => m.Groups[1].Value).Distinct().Count();
            // Gives "101", "202", "303" and so on; none contains another, so each can be found in
            // the filled text by itself.
            string[] values = [.. Enumerable.Range(0, count).Select(i => $"{i + 1}0{i + 1}")];
            var inPlace = count == 1 && !FilledByName.Contains(id);
            var filled = inPlace ? MessageManager.GetText(id, values[0])
                : count == 1 ? MessageManager.GetText(id.ToString(), values[0])
                : MessageManager.GetText(id, values[0], values[1], values[2..]);

            // Otherwise the first value goes to the very front, which is the end of a right-to-left line.
            var firstInFront = inPlace || LaidOutByTheTable.Contains(id) || filled.StartsWith(values[0], StringComparison.Ordinal);
            // A placeholder left unfilled still shows "NUM", and one that was dropped leaves its
            // value missing.
            if (filled.Contains("NUM") || !values.All(filled.Contains) || !firstInFront)
                problems.Add($"{id}: {filled}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Sorted, so a translation may reorder its placeholders, but repeats are kept and must match
    /// in number.
    /// </summary>
    static string Placeholders(string text) =>
        string.Join(",", Regex.Matches(text, @"\[NUM\d?\]").Select(match => match.Value).Order(StringComparer.Ordinal));
}
