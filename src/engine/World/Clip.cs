/*
 * Builds a clip from a content element and checks it on the way. Read flattens the curves of the
 * child tracks into one array and settles the length from them. ReadTrack runs lazily, so its
 * errors surface while Read fills that array.
 */
namespace Velmora.Engine;

/// <summary>Keyframes on named nodes. One clip serves every figure that has those names.</summary>
public sealed class Clip
{
    private Clip(string name, float length, bool loop, bool optional, Curve[] curves) =>
        (Name, Length, Loop, NodesAreOptional, Curves) = (name, length, loop, optional, curves);

    public string Name { get; }

    /// <summary>In steps.</summary>
    public float Length { get; }

    public bool Loop { get; }

    internal bool NodesAreOptional { get; }

    internal Curve[] Curves { get; }

    internal static Clip Read(string name, Element clip)
    {
        clip.AllowOnly("name", "length", "loop", "optional", "params");
        var curves = clip.Children().SelectMany(ReadTrack).ToArray();
        // The default is the latest last key among the curves: tracks ending at steps 12 and 30
        // give 30. With no curves it is 0, which the next check rejects.
        var length = clip.Read("length", curves.Select(curve => curve.LastStep).DefaultIfEmpty(0f).Max());
        if (length <= 0f)
            throw clip.Error("a clip needs a length above 0");
        return new Clip(name, length, clip.Read("loop", false), clip.Read("optional", false), curves);
    }

    private static IEnumerable<Curve> ReadTrack(Element track)
    {
        if (track.Name != "Track")
            throw track.Error($"a clip holds <Track> elements, not <{track.Name}>");
        var node = track.Required("node");
        var ease = track.Read("ease", Curve.Easing.Smooth);
        // Any attribute but these two is parsed as a channel, so a new track option must be
        // excluded here.
        foreach (var (name, keys) in track.Attributes().Where(attribute => attribute.Name is not ("node" or "ease")))
        {
            // Keys such as "0:1 15:2" become the vectors (0, 1) and (15, 2).
            yield return track.Guard(() => new Curve(
                node,
                Values.Parse<Channel>(name),
                ease,
                [.. keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(key => Values.Parse<Vector2>(key.Replace(':', ',')))]));
        }
    }
}
