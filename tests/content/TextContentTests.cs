/*
 * Checks that message keys found in the source, the templates and the data tables have a text in
 * the packed table. The table is split at tabs and paired by position with the names of Msg, once,
 * in static fields that depend on their written order. One test scans files with patterns, two
 * look at keys chosen by prefix or number, and one checks where value placeholders stand. All hand
 * their offenders to AssertNone, which reports them together.
 */
using System.Text.RegularExpressions;

namespace Velmora.Tests;

/// <summary>A missing text shows as nothing at all in the game, so it has to be caught here.</summary>
[Collection(StaticState.Name)]
public class TextContentTests
{
    const string PackedTable = "US_TextDataList.txt";

    static readonly string Repository = Path.Combine(Assets.Root, "..");
    static readonly string[] Texts = File.ReadAllText(Path.Combine(Repository, "content/data", PackedTable)).Split('\t');
    /// <summary>
    /// Position alone joins a name to its text, so one tab too many or too few shifts all the later
    /// texts. Zip stops at the shorter side, which leaves names without a text out of the
    /// dictionary.
    /// </summary>
    static readonly Dictionary<string, string> TextByName = Enum.GetNames<Msg>().Zip(Texts).ToDictionary();

    // Group "key" must be a message with a text. Group "word" must have a text if it happens to name a message.
    [Theory]
    [InlineData("src", "*.cs", """\bMsg\.(?!Max\b|cs\b)(?<key>\w+)|"(?<word>\w+)" """)]
    [InlineData("content/templates", "*.xml", """[kK]ey="(?<key>[^"{ ]+)"|"(?<word>\w+)" """)]
    [InlineData("content/data", "*.txt", @"\b(?<key>(FCT|SKL|MGC|SMP|HULM|HELP_HELP|NPC_STAGE|ACH)_\w+)|(?<word>\w+)")]
    public void EveryMessageInUseHasAText(string folder, string files, string pattern)
    {
        // This option makes the space before the closing quotes of the raw patterns count for
        // nothing; a quote cannot stand right against that delimiter. The space inside the
        // character class still counts.
        var uses = new Regex(pattern, RegexOptions.IgnorePatternWhitespace);
        // Only one of the two groups matches at a time and the other is empty, so joining them
        // gives the name. A key is reported if its text is empty or unknown, a word only if it
        // names a message whose text is empty.
        var missing =
            from file in Directory.EnumerateFiles(Path.Combine(Repository, folder), files, SearchOption.AllDirectories)
            where Path.GetFileName(file) != PackedTable
            from use in uses.Matches(File.ReadAllText(file))
            let name = use.Groups["key"].Value + use.Groups["word"].Value
            where TextByName.TryGetValue(name, out var text) ? text == "" : use.Groups["key"].Success
            select $"{name} in {Path.GetRelativePath(Repository, file)}";

        AssertNone("No text in content/texts for", missing);
    }

    [Fact]
    public void EveryTipHasAText() =>
        AssertNone("No text for", TextByName.Where(e => e.Key.StartsWith("TIPS_") && e.Value == "").Select(e => e.Key));

    // Keys that the game puts together from a number: the help topics, and the description that follows a stage's place.
    [Fact]
    public void EveryTextChosenByNumberHasAText()
    {
        // The number of topics comes from the prefab itself, so the test follows a change there.
        var tabs = Assets.Create("Prefab/Home/OptionTabs", active: false);
        var topicCount = tabs.AllInChildren<HelpMenuManager>().Single().m_iItemMax;
        tabs.Destroy();
        var topics = Enumerable.Range(0, topicCount).Select(HelpMenuManager.GetTopicKey).SelectMany(key => new[] { key, key + "_DESC" });
        var stageCount = TableText.Rows(Assets.Text("data/NpcDataList")).Length;
        // Adding to an enum value works only while the stage messages have consecutive numbers:
        // index 2 must give NPC_STAGE_DESC_003. The comparison below fails if another message
        // comes between them.
        var stages = Enumerable.Range(0, stageCount).Select(index => (Msg.NPC_STAGE_DESC_001 + index).ToString()).ToList();

        Assert.Equal(Enumerable.Range(1, stageCount).Select(stage => $"NPC_STAGE_DESC_{stage:000}"), stages);
        AssertNone("No text for", topics.Concat(stages).Where(key => TextByName.GetValueOrDefault(key, "") == ""));
    }

    /// <summary>
    /// With [NUM1] in a text, [NUM] must occur once, at index 0. LastIndexOf gives -1 if it is
    /// absent and a later index if it stands or recurs elsewhere, and both count as offenders.
    /// </summary>
    [Fact]
    public void TextsWithSeveralValuesBeginWithTheFirst() => AssertNone(
        "The first value would be moved to the front of",
        TextByName.Where(e => e.Value.Contains("[NUM1]") && e.Value.LastIndexOf("[NUM]") != 0).Select(e => e.Key));

    static void AssertNone(string complaint, IEnumerable<string> offenders)
    {
        var list = string.Join("\n", offenders.Distinct());
        Assert.True(list == "", $"{complaint}:\n{list}");
    }
}
