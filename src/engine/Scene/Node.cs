namespace Velmora.Engine;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private Node? _parent;
    private bool _active = true;

    /// <summary>Makes an empty, active node below <paramref name="parent"/>, or at the top of the scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        SetParent(parent);
    }

    private Node()
    {
    }

    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Node? Parent => _parent == Scene.Top ? null : _parent;

    /// <summary>A snapshot, so that callers may destroy or move children while they walk it.</summary>
    public Node[] Children => [.. _children];

    public int ChildCount => _children.Count;

    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    /// <summary>Outside the scene, as while a template is being built or copied.</summary>
    internal bool IsDetached => _parent?.IsDetached ?? this != Scene.Top;

    internal List<Node> ChildList => _children;

    public Node ChildAt(int index) => _children[index];

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Path}\" cannot be put below itself.");

        var world = keepWorldPosition ? WorldPosition : default;
        Attach(parent ?? Scene.Top);
        if (keepWorldPosition)
            WorldPosition = world;
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the last of its siblings.</summary>
    public void MoveToEnd()
    {
        if (!IsDestroyed && _parent is { } parent && parent._children.Remove(this))
            parent._children.Add(this);
    }

    /// <summary>A deep copy with the same name and local placement. It wakes only once it is complete and in place.</summary>
    public Node Clone(Node? parent = null, bool? active = null)
    {
        var copy = NodeCopier.Copy(this);
        copy._active = active ?? _active;
        copy.SetParent(parent);
        return copy;
    }

    public void OutliveScene() => Scene.Keep(this);

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        _parent?._children.Remove(this);
        var components = new List<Component>();
        MarkDestroyed(components);
        foreach (var component in components)
            component.Retire();
    }

    public void DestroyChildren()
    {
        foreach (var child in Children)
            child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>A node outside the scene: nothing on or below it wakes until it is given a parent there.</summary>
    internal static Node Detached(string name) => new() { Name = name };

    internal static Node NewTop() => new() { IsActiveInTree = true };

    /// <summary>Moves all children to <paramref name="parent"/> together, so that each can find the others as it wakes.</summary>
    internal void HandChildrenTo(Node parent)
    {
        var changed = new List<Component>();
        foreach (var child in Children)
        {
            child.Attach(parent);
            child.MarkActivity(changed);
        }

        Notify(changed);
    }

    private static void Notify(List<Component> changed)
    {
        foreach (var component in changed)
            component.FollowNode();
    }

    private void Attach(Node parent)
    {
        if (_parent == parent)
            return;
        _parent?._children.Remove(this);
        _parent = parent;
        parent._children.Add(this);
    }

    private bool ShouldBeActive() => _active && !IsDestroyed && _parent is { IsActiveInTree: true };

    private void RefreshActivity()
    {
        if (ShouldBeActive() == IsActiveInTree)
            return;
        var changed = new List<Component>();
        MarkActivity(changed);
        Notify(changed);
    }

    // Children come first, so that an owner finds its parts ready when it wakes.
    private void MarkActivity(List<Component> changed)
    {
        if (ShouldBeActive() == IsActiveInTree)
            return;
        IsActiveInTree = !IsActiveInTree;
        foreach (var child in _children)
            child.MarkActivity(changed);
        changed.AddRange(_components);
    }

    private void MarkDestroyed(List<Component> components)
    {
        IsDestroyed = true;
        IsActiveInTree = false;
        components.AddRange(_components);
        foreach (var child in _children)
            child.MarkDestroyed(components);
    }
}
