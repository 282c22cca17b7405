using System.Text.RegularExpressions;

namespace Velmora.Server;

/// <summary>
/// A file of texts written as lines of "NAME = text": "\n" is a line break, double quotes around the whole text keep its
/// outer blanks, and blank lines and lines that begin with "#" are skipped.
/// </summary>
public static partial class TextFile
{
    /// <summary>The entries in file order; a line of another form has a null name and the line as its text.</summary>
    public static IEnumerable<(string? Name, string Text)> Read(string path)
    {
        foreach (var line in File.ReadLines(path).Select(raw => raw.Trim()))
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;

            var entry = Entry().Match(line);
            yield return entry.Success
                ? (entry.Groups[1].Value, (entry.Groups[2].Value + entry.Groups[3].Value).Replace("\\n", "\n"))
                : (null, line);
        }
    }

    [GeneratedRegex("""^(\w+) *= *(?:"([^\t"]*)"|([^\t]+))$""")]
    private static partial Regex Entry();
}
