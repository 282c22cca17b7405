/*
 * Copies a subtree in two passes. CopyTree first builds a twin for each node and component and
 * records the pairs in _copies; only then does Copy transfer the settings, sending each value
 * through Redirect. A copier serves a single copy, so pairs from two copies never mix.
 */
namespace Velmora.Engine;

/// <summary>Copies a subtree with its components' settings, pointing references inside it at their copies.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _components = [];

    /// <summary>The copy is detached, so nothing in it has woken.</summary>
    public static Node Copy(Node source)
    {
        var copier = new NodeCopier();
        var copy = copier.CopyTree(source);
        // Waits for the whole tree, since a setting may point at a node or component that CopyTree
        // reaches later.
        foreach (var (from, to) in copier._components)
        {
            foreach (var setting in ComponentKind.Of(from.GetType()).Settings)
                setting.Set(to, copier.Redirect(setting.Get(from)));
        }

        return copy;
    }

    private Node CopyTree(Node source)
    {
        var copy = source.CopyWithoutContents();
        _copies[source] = copy;
        foreach (var component in source.ComponentList)
        {
            var twin = copy.Add(ComponentKind.Of(component.GetType()).Create());
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in source.ChildList)
            CopyTree(child).SetParent(copy);
        return copy;
    }

    private object? Redirect(object? value)
    {
        // A node or component outside the subtree has no twin, so the copy refers to the same one.
        if (value is Node or Component)
            return _copies.GetValueOrDefault(value, value);
        if (value is not Array array)
            return value;

        // The clone keeps source and copy from sharing slots; nested arrays are cloned in turn.
        var items = (Array)array.Clone();
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Redirect(items.GetValue(i)), i);
        return items;
    }
}
