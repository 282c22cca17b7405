/*
 * Wraps an XML element together with its file name and the parameters in scope. The XML itself is
 * never changed: WithArguments and Unroll make new wrappers with a longer scope, so one source can
 * be read repeatedly with different arguments. Children passes the scope down, and Guard gives
 * errors their place in the file.
 */
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Velmora.Engine;

/// <summary>A template's element as its readers see it: parameters filled in, repeats unrolled, conditions applied.</summary>
internal sealed class Element(XElement xml, string file, Parameters parameters)
{
    public string Name => xml.Name.LocalName;

    public string Where => $"{file}:{((IXmlLineInfo)xml).LineNumber}";

    /// <summary>
    /// The text is filled in at each access; a missing attribute gives null.
    /// </summary>
    public string? this[string attribute] =>
        xml.Attribute(attribute) is { } found ? Guard(() => parameters.Fill(found.Value)) : null;

    /// <summary>
    /// "when" and "params" steer the reading and are no settings, so they are held back from
    /// callers, and AllowOnly does not object to them.
    /// </summary>
    public IEnumerable<(string Name, string Value)> Attributes() =>
        xml.Attributes().Select(attribute => attribute.Name.LocalName)
            .Where(name => name is not ("when" or "params"))
            .Select(name => (name, this[name]!));

    public string Required(string attribute) => this[attribute] ?? throw Error($"<{Name}> needs \"{attribute}\"");

    /// <summary>
    /// An empty text counts as missing, so a parameter can be passed as "" to keep the fallback.
    /// </summary>
    public T Read<T>(string attribute, T fallback) =>
        this[attribute] is { Length: > 0 } text ? Guard(() => Values.Parse<T>(text)) : fallback;

    public void AllowOnly(params string[] names)
    {
        foreach (var (name, _) in Attributes().Where(attribute => !names.Contains(attribute.Name)))
            throw Error($"<{Name}> has no attribute \"{name}\"");
    }

    /// <summary>
    /// The condition is judged before a Repeat is unrolled, so "when" on a Repeat decides once for
    /// the whole loop and cannot use its variable. The sequence is lazy: errors appear while it is
    /// enumerated.
    /// </summary>
    public IEnumerable<Element> Children() =>
        xml.Elements().Select(child => new Element(child, file, parameters))
            .Where(child => child["when"] is not { } condition || child.Guard(() => Parameters.Holds(condition)))
            .SelectMany(child => child.Name == "Repeat" ? child.Unroll() : [child]);

    /// <summary>Whether this element declares a parameter of that name.</summary>
    public bool Declares(string name) => Declarations().Any(declared => declared.Name == name);

    /// <summary>This element with its declared parameters set to the arguments, or else to their defaults.</summary>
    public Element WithArguments(Dictionary<string, string> arguments)
    {
        // The scope grows one parameter at a time, so a default can use those declared before it:
        // with "w=4; h={w*2}", h is 8, or 20 if the argument w is 10.
        var scope = parameters;
        foreach (var (name, fallback) in Declarations())
            scope = scope.With(name, arguments.GetValueOrDefault(name) ?? Guard(() => scope.Fill(fallback)));
        return new Element(xml, file, scope);
    }

    public ContentException Error(string reason, Exception? cause = null) => new($"{Where}: {reason}", cause);

    /// <summary>Runs a step of reading this element and adds file and line to whatever goes wrong.</summary>
    public T Guard<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or ContentException or TargetInvocationException)
        {
            // Reflection wraps the real error in a TargetInvocationException, so the inner message
            // is the useful one. Nested guards each put their place in front, outermost first.
            throw Error((error is TargetInvocationException ? error.InnerException ?? error : error).Message, error);
        }
    }

    public void Guard(Action read) => Guard(() =>
    {
        read();
        return true;
    });

    /// <summary>
    /// Read unfilled, because WithArguments fills each default in its turn.
    /// </summary>
    private IEnumerable<(string Name, string Default)> Declarations() => Values.Pairs(xml.Attribute("params")?.Value ?? "");

    private IEnumerable<Element> Unroll()
    {
        AllowOnly("count", "from", "var");
        var variable = this["var"] ?? "i";
        // With from 1 and count 3 the variable is 1, 2, 3; a negative count gives nothing. Each
        // round asks for the Repeat's own children under the new scope, which also unrolls Repeats
        // nested inside.
        return Enumerable.Range(Read("from", 0), Math.Max(0, Guard(() => Values.Parse<int>(Required("count")))))
            .SelectMany(index => new Element(xml, file, parameters.With(variable, $"{index}")).Children());
    }
}
