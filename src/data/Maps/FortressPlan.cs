using System.Globalization;

namespace TovrinV5.Data;

/// <summary>One object of a plan; <paramref name="X"/> is its leftmost cell.</summary>
public sealed record PlanPiece(PlanSign Sign, int X, int Y)
{
    public bool Covers(int x, int y) => y == Y && x >= X && x < X + Sign.Width;
}

/// <summary>A fortress drawn in text, with its settings. See docs/fortress-plans.md.</summary>
public sealed partial class FortressPlan
{
    public const int Columns = 40;
    public const int Rows = 11;

    private const char PictureMark = '|';

    private readonly Dictionary<string, string> settings = [];
    private readonly List<PlanPiece> pieces = [];

    /// <exception cref="FormatException">The picture cannot be read. One that can may still have <see cref="Faults"/>.</exception>
    public FortressPlan(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines.Where(line => line[0] is not (PictureMark or '#')))
        {
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var value] || !settings.TryAdd(name, value))
                throw new FormatException($"'{line}' is neither a new setting nor a line of the picture.");
        }

        // From the bottom, lines of ground and of what stands on it take turns. The lowest ground is not drawn.
        ReadLine(new string('=', Columns), left: 0, y: 0, ground: true);
        foreach (var (index, line) in lines.Where(line => line[0] == PictureMark).Reverse().Index())
            ReadLine(line[1..], Number("left"), (index + 1) / 2, ground: index % 2 == 1);
    }

    /// <summary>From the bottom row up and from left to right, a row's ground first.</summary>
    public IReadOnlyList<PlanPiece> Pieces => pieces;

    public int Tier => Number("tier", 1);

    public string Text(string name) => settings.GetValueOrDefault(name, "");

    public int Number(string name, int fallback = 0) =>
        settings.TryGetValue(name, out var value) ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;

    private void ReadLine(string line, int left, int y, bool ground)
    {
        for (var x = 0; x < line.Length; x++)
        {
            if (line[x] == ' ')
                continue;
            if (PlanLegend.Find(line[x]) is not { } sign || sign.IsGround != ground)
                throw new FormatException($"'{line[x]}' does not belong at column {left + x} of '{line}'.");
            if (!line.AsSpan(x).StartsWith(new string(sign.Sign, sign.Width)))
                throw new FormatException($"The {sign.Kind} at column {left + x} of '{line}' must be {sign.Width} wide.");

            pieces.Add(new(sign, left + x, y));
            x += sign.Width - 1;
        }
    }
}
