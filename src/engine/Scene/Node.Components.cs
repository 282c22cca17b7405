namespace Velmora.Engine;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>Adds a component, which wakes at once if this node is active.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.FollowNode();
        return component;
    }

    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T? Find<T>(string path) where T : class => Find(path)?.Find<T>();

    public T Get<T>() where T : class => Find<T>() ?? throw new ContentException($"\"{Path}\" has no {typeof(T).Name}.");

    public T Get<T>(string path) where T : class => Child(path).Get<T>();

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? _parent?.FindInParents<T>();

    /// <summary>The first <typeparamref name="T"/> on this node or below it, hidden nodes included.</summary>
    public T? FindInChildren<T>() where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
            found = _children[i].FindInChildren<T>();
        return found;
    }

    public List<T> AllInChildren<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found;
    }

    /// <summary>Delivers a message to every <typeparamref name="T"/> on this node; there need be none.</summary>
    public void Send<T>(Action<T> message) where T : class
    {
        foreach (var receiver in _components.OfType<T>().ToArray())
            message(receiver);
    }

    /// <summary>Delivers a message to every <typeparamref name="T"/> on this node and the active nodes below it.</summary>
    public void Broadcast<T>(Action<T> message) where T : class
    {
        foreach (var receiver in AllInChildren<T>())
        {
            if (receiver is Component { IsDestroyed: false, Node.IsActiveInTree: true })
                message(receiver);
        }
    }

    // Plain loops: a battle asks this of every effect that it starts.
    private void CollectComponents<T>(List<T> found)
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in _children)
            child.CollectComponents(found);
    }
}
