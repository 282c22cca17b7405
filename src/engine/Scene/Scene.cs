namespace Velmora.Engine;

/// <summary>The loaded scene: its nodes, searches through them, and the change to another scene.</summary>
public static class Scene
{
    internal const string Folder = "Scenes/";

    private static readonly HashSet<Node> Kept = [];
    private static string? _next;

    public static string Name { get; private set; } = "";

    /// <summary>
    /// The scene that is loaded in place of one that cannot be read. Without it, or when it cannot be read itself, or when no
    /// scene has been loaded yet, such a change stops the program with a <see cref="FatalException"/>.
    /// </summary>
    public static string? Fallback { get; set; }

    public static Node[] Roots => Top.Children;

    /// <summary>The unseen parent of all roots.</summary>
    internal static Node Top { get; } = Node.NewTop();

    /// <summary>Replaces the scene at the end of this frame. Of two requests in a frame the later holds.</summary>
    public static void Load(string name) => _next = name;

    /// <summary>Reads a scene now and switches to it once it is released.</summary>
    public static HeldScene LoadHeld(string name)
    {
        Read(ref name, TemplateOf);
        return new HeldScene(name);
    }

    /// <summary>The first active node with the path's first name, then the rest of the path below it; or null.</summary>
    public static Node? Find(string path) =>
        FirstActive(Top, path, static (node, path) => node.FindFromOwnName(path));

    public static Node Get(string path) => Find(path) ?? throw new ContentException($"Scene \"{Name}\" has no \"{path}\".");

    public static Node? FindTagged(string tag) => FirstActive(Top, tag, static (node, tag) => node.Tag == tag ? node : null);

    public static List<Node> AllTagged(string tag) => [.. Top.Subtree().Where(node => node.IsActiveInTree && node.Tag == tag)];

    public static T? FindComponent<T>() where T : class => FirstActive(Top, 0, static (node, _) => node.Find<T>());

    internal static void Keep(Node node) => Kept.Add(node);

    internal static void ChangeIfAsked()
    {
        if (_next is not { } name)
            return;
        _next = null;
        var contents = Read(ref name, static scene => TemplateOf(scene).CreateDetached());

        Kept.RemoveWhere(node => node.IsDestroyed);
        foreach (var node in Kept.Where(node => !Kept.Any(other => other != node && node.IsWithin(other))).ToList())
            node.SetParent(null, keepWorldPosition: true);
        foreach (var root in Roots.Except(Kept))
            root.Destroy();

        Name = name;
        contents.HandChildrenTo(Top);
        Log.Debug($"Scene: {name}");
    }

    internal static void Reset()
    {
        Top.DestroyChildren();
        Kept.Clear();
        _next = null;
        Name = "";
    }

    private static Template TemplateOf(string name) => Assets.Template(Folder + name);

    /// <summary>Reads a scene; one that cannot be read gives way to the fallback, whose name <paramref name="name"/> then holds.</summary>
    private static T Read<T>(ref string name, Func<string, T> read)
    {
        try
        {
            return read(name);
        }
        catch (Exception failure) when (Guard.IsFault(failure))
        {
            if (Name == "" || Fallback is not { } fallback || fallback == name)
                throw new FatalException($"The scene \"{name}\" cannot be loaded.", failure);
            Guard.Report($"The scene \"{name}\" cannot be loaded, so \"{fallback}\" is loaded in its place", failure);
            name = fallback;
            return Read(ref name, read);
        }
    }

    // A whole level is tried before the next, so the usual search, for a root, never walks the map.
    private static T? FirstActive<T, TKey>(Node parent, TKey key, Func<Node, TKey, T?> match) where T : class
    {
        foreach (var child in parent.ChildList)
        {
            if (child.IsActiveInTree && match(child, key) is { } found)
                return found;
        }

        foreach (var child in parent.ChildList)
        {
            if (child.IsActiveInTree && FirstActive(child, key, match) is { } found)
                return found;
        }

        return null;
    }
}
