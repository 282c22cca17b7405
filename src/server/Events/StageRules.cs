namespace Velmora.Server;

/// <summary>The special rules and spells that a plan's settings describe. See docs/events.md.</summary>
public sealed class StageRules(FortressPlan plan)
{
    private const int ZoneRows = 12;
    private const int WinningPercent = 50;
    private const int MarkerDistance = 3;
    private const string Loop = "loop";

    private readonly string[] rules = plan.Text("rules").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The last column in which units may land, if the stage fixes one.</summary>
    private int? Landing => plan.Text("landing") == "" ? null : plan.Number("landing");

    /// <summary>Where the game shows the player to tap.</summary>
    public int StartColumn => Landing ?? plan.Number("left") - MarkerDistance;

    public bool IsWon(int percent, bool fortressBroken) =>
        fortressBroken || (percent >= WinningPercent && !rules.Contains("fortress"));

    /// <summary>The text that <see cref="NpcGimmickData"/> reads; null for a stage without rules or spells.</summary>
    public string? ToGimmickText(int stageNumber)
    {
        var spells = Enumerable.Range(1, int.MaxValue).Select(number => plan.Text($"spell {number}"))
            .TakeWhile(text => text != "").Select(text => text.Split(' ')).ToList();
        if (spells.Count == 0 && rules.Length == 0 && Landing == null)
            return null;

        var zoneRow = string.Join(',', Enumerable.Range(0, FortressPlan.Columns).Select(x => x <= Landing ? 1 : 0));
        string[] lines =
        [
            $"{stageNumber}", Rule("no-rush"), Switch(Landing != null), Rule("no-typhoon"), Rule("no-hero"), Rule("fortress"),
            $"{StartColumn},0", string.Join('\t', Enumerable.Repeat(zoneRow, ZoneRows)), $"{spells.Count}",
            .. spells.Select(
                (spell, i) => SpellLine(i + 1, spell, chained: spells.Take(i).Any(other => other[^1] == $"{i + 1}"))),
        ];
        return string.Join('\n', lines);
    }

    private static string Switch(bool on) => on ? "ON" : "OFF";

    private static string SpellLine(int id, string[] spell, bool chained)
    {
        if (spell is not [var kind, var level, var column, var row, var seconds, var next]
            || !Enum.IsDefined(typeof(MagicType), kind))
            throw new FormatException($"'{string.Join(' ', spell)}' is no spell.");
        var loops = next == Loop;
        return $",,,,{id},{column},{row},{kind},{level},,{Switch(!chained)},{seconds},{(loops ? "" : next)},{Switch(loops)},";
    }

    private string Rule(string name) => Switch(rules.Contains(name));
}
