/*
 * Turns elements into a tree of nodes with components. Fill gives a node what its element
 * describes and passes the children to AddChild, which either fills another node or sets a
 * component on the parent. Include fills the current node from another template's source. Settings
 * that point to nodes or components wait in _links until Build has the whole tree, so each build
 * needs its own builder.
 */
namespace Velmora.Engine;

/// <summary>Builds the detached tree that a template's elements describe.</summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// Limits nesting, not the number of includes: the count rises on entering an include and falls
    /// on leaving it, so the 33rd level throws.
    /// </summary>
    private const int DeepestInclude = 32;

    private static readonly string[] NodeAttributes = ["name", "pos", "rot", "scale", "active", "tag", "layer"];

    private readonly List<Action> _links = [];
    private int _includeDepth;

    public static Node Build(string name, Element source)
    {
        var builder = new TemplateBuilder();
        var root = Node.Detached(name);
        // Building a template on its own passes no arguments, so its declared parameters take
        // their defaults.
        builder.Fill(root, source.WithArguments([]));
        // Running these last lets a reference name a node that comes later in the file.
        foreach (var link in builder._links)
            link();
        return root;
    }

    /// <summary>
    /// Other names fall through without effect: Fill passes every attribute, including include
    /// arguments and component settings, which are checked elsewhere.
    /// </summary>
    private static void SetNodeAttribute(Node node, string name, string text)
    {
        switch (name)
        {
            case "name": node.Name = text; break;
            case "pos": node.Position = Values.Parse<Vector3>(text); break;
            case "rot": node.Rotation = ParseRotation(text); break;
            case "scale": node.Scale = ParseScale(text); break;
            case "active": node.Active = Values.Parse<bool>(text); break;
            case "tag": node.Tag = text; break;
            case "layer": node.Layer = Values.Parse<int>(text); break;
        }
    }

    /// <summary>
    /// A single number is a turn about z: "45" gives (0, 0, 45).
    /// </summary>
    private static Vector3 ParseRotation(string text) =>
        text.Contains(',') ? Values.Parse<Vector3>(text) : new(0, 0, Values.Parse<float>(text));

    /// <summary>
    /// Two numbers leave z at 1: "2,3" gives (2, 3, 1), where reading them as a Vector3 would pad z
    /// with 0 and flatten the node.
    /// </summary>
    private static Vector3 ParseScale(string text) => text.Count(',') switch
    {
        0 => new Vector3(Values.Parse<float>(text)),
        1 => new Vector3(Values.Parse<Vector2>(text), 1f),
        _ => Values.Parse<Vector3>(text),
    };

    /// <summary>The element's attributes after those of its styles, so that its own hold.</summary>
    private static IEnumerable<(string Name, string Value)> StyledAttributes(Element element) =>
        (element["style"] ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => Assets.Templates.FindStyle(name) ?? throw element.Error($"there is no style \"{name}\""))
            .SelectMany(style => StyledAttributes(style).Where(attribute => attribute.Name != "name"))
            .Concat(element.Attributes().Where(attribute => attribute.Name != "style"));

    private void Fill(Node node, Element element)
    {
        switch (element.Name)
        {
            case "Node" or "Scene": element.AllowOnly(NodeAttributes); break;
            case "Edit": element.AllowOnly([.. NodeAttributes, "path"]); break;
            case "Include": Include(node, element); break;
            default: SetComponent(node, element, isNode: true); break;
        }

        // This follows Include, so attributes on the Include element override those of the
        // template's root. Empty texts are skipped and leave the present value.
        foreach (var (name, text) in element.Attributes().Where(attribute => attribute.Value != ""))
            element.Guard(() => SetNodeAttribute(node, name, text));
        // Children of an Include come after the template's own content, so an Edit among them can
        // reach nodes the template made.
        foreach (var child in element.Children())
            AddChild(node, child);
    }

    /// <summary>
    /// An Edit changes an existing node. A component element with a name gets a node of its own;
    /// without a name it becomes a component of the parent and cannot have children.
    /// </summary>
    private void AddChild(Node parent, Element element)
    {
        if (element.Name == "Edit")
            Fill(element.Guard(() => parent.Child(element.Required("path"))), element);
        else if (element.Name is "Node" or "Include" || element["name"] is not null)
            Fill(new Node(element.Name, parent), element);
        else if (element.Children().Any())
            throw element.Error($"<{element.Name}> has children, so it needs a name");
        else
            SetComponent(parent, element, isNode: false);
    }

    private void Include(Node node, Element element)
    {
        var path = element.Required("template");
        var source = Assets.Templates.FindSource(path) ?? throw element.Error($"there is no template \"{path}\"");
        var arguments = element.Attributes().Where(attribute => attribute.Name != "template").ToDictionary();
        // Each attribute must be a node attribute or a declared parameter, so a misspelt argument
        // is reported. One that is both is passed as an argument and also set on the node.
        foreach (var name in arguments.Keys.Where(name => !NodeAttributes.Contains(name) && !source.Declares(name)))
            throw element.Error($"\"{path}\" has no parameter \"{name}\"");
        if (++_includeDepth > DeepestInclude)
            throw element.Error($"\"{path}\" includes itself");

        // The root of a build keeps the name that Build gave it. Any other node takes the last
        // part of the path, which the template's own name, and then the name on the Include, can
        // replace.
        var ownName = node.Parent is null ? node.Name : null;
        node.Name = ContentFolder.NameOf(path);
        element.Guard(() => Fill(node, source.WithArguments(arguments)));
        node.Name = ownName ?? node.Name;
        _includeDepth--;
    }

    private void SetComponent(Node node, Element element, bool isNode)
    {
        var kind = ComponentKind.Named(element.Name) ?? throw element.Error($"there is no component \"{element.Name}\"");
        // A component of exactly this type is reused, so an Edit can change its settings instead
        // of adding a second one. Emitters are the exception: each element adds another.
        var component = node.ComponentList.Find(other => other.GetType() == kind.Type && other is not Emitter)
            ?? node.Add(kind.Create());
        // Settings are applied in order, so a later value replaces an earlier one. An empty text
        // is skipped unless the setting is a string, so size="" on the element leaves the size
        // from its style.
        var settings = StyledAttributes(element).Where(attribute => !isNode || !NodeAttributes.Contains(attribute.Name));
        foreach (var (name, text) in settings)
        {
            var setting = kind.FindSetting(name) ?? throw element.Error(
                $"{element.Name} has no setting \"{name}\" "
                + $"(it has {string.Join(", ", kind.Settings.Select(known => known.Name))})");

            // An empty text is how a parameter says "leave it unset".
            if (text == "" && setting.Type != typeof(string))
                continue;
            // Captures this round's setting and text, so it can run now or later from _links with
            // the same values.
            void Set() => element.Guard(() => setting.Set(component, Values.Parse(setting.Type, text, node)));
            if (Values.IsReference(setting.Type))
                _links.Add(Set);
            else
                Set();
        }
    }
}
