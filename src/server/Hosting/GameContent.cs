namespace Velmora.Server;

/// <summary>What the server reads from the game's content, so that both work from one source. Read on first use.</summary>
public sealed class GameContent
{
    private readonly Lazy<string[]> badWords;
    private readonly Lazy<FacilityTables> facilities;
    private readonly Lazy<TierLevels> tiers;
    private readonly Lazy<CampaignStage[]> stages;
    private readonly Lazy<GameEvent[]> events;
    private readonly Lazy<Dictionary<string, string>> eventTexts;
    private readonly Lazy<string[]> arabicTexts;

    public GameContent(string? directory)
    {
        Directory = Path.GetFullPath(directory ?? FindDirectory());
        badWords = new(() => ReadLines("NgWord"));
        facilities = new(() => new FacilityTables(this));
        stages = new(() => [.. ReadTable("NpcDataList").Where(CampaignStage.IsStage).Select(row => new CampaignStage(row, this))]);
        events = new(() => [.. ReadTable("EventList").Select(row => new GameEvent(row, this))]);
        eventTexts = new(() => ReadTexts("events"));
        tiers = new(() => new TierLevels(ReadTable("FacilityExtendDataList")));
        arabicTexts = new(ReadArabicTexts);
    }

    public string Directory { get; }

    public IReadOnlyList<string> BadWords => badWords.Value;

    /// <summary>
    /// The Arabic texts in message order, as the game's text list. A closing empty entry stands for the packaged table's
    /// last one, which the game takes as it comes, so that every message is shaped.
    /// </summary>
    public IReadOnlyList<string> ArabicTexts => arabicTexts.Value;

    public FacilityTables Facilities => facilities.Value;

    public TierLevels Tiers => tiers.Value;

    public IReadOnlyList<CampaignStage> Stages => stages.Value;

    public IReadOnlyList<GameEvent> Events => events.Value;

    /// <summary>The event text of that name. What is not the name of a message stands for itself.</summary>
    public string Text(string name) => Enum.IsDefined(typeof(Msg), name) ? eventTexts.Value[name] : name;

    public FortressPlan ReadPlan(string name) => new(File.ReadAllText(Path.Combine(Directory, "data", name + ".txt")));

    /// <summary>The rows of a table in the data folder, split into columns.</summary>
    public string[][] ReadTable(string name) => [.. ReadLines(name).Select(line => line.Split(','))];

    private string[] ReadLines(string name) =>
        [.. File.ReadLines(Path.Combine(Directory, "data", name + ".txt")).Where(line => line.Length > 0)];

    private Dictionary<string, string> ReadTexts(string name) => File.ReadLines(Path.Combine(Directory, "texts", name + ".txt"))
        .Where(line => line is not ("" or ['#', ..]))
        .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
        .ToDictionary(parts => parts[0], parts => parts[1].Replace("\\n", "\n"));

    private string[] ReadArabicTexts()
    {
        var texts = new string[(int)Msg.Max + 1];
        Array.Fill(texts, "");
        foreach (var file in System.IO.Directory.GetFiles(Path.Combine(Directory, "texts", "ar"), "*.txt"))
        {
            foreach (var (name, text) in TextFile.Read(file))
            {
                if (name != null && Enum.TryParse<Msg>(name, out var id) && id.ToString() == name && id < Msg.Max)
                    texts[(int)id] = text;
            }
        }
        return texts;
    }

    private static string FindDirectory()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Path.Exists(Path.Combine(content, "data")))
                return content;
        }
        throw new DirectoryNotFoundException($"There is no content folder at or above {AppContext.BaseDirectory}.");
    }
}
