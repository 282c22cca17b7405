namespace Velmora.Engine;

public sealed partial class Node
{
    /// <summary>The node at a path of child names, hidden ones included, or null. A name may itself contain "/".</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        foreach (var child in _children)
        {
            if (child.FindFromOwnName(path) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>As <see cref="Find"/>, for a child that must exist.</summary>
    public Node Child(string path) => Find(path) ?? throw new ContentException($"\"{Path}\" has no child \"{path}\".");

    /// <summary>This node and everything below it, parents first.</summary>
    public IEnumerable<Node> Subtree()
    {
        var nodes = new List<Node>();
        Collect(nodes);
        return nodes;
    }

    /// <summary>Follows a path whose first name is this node's own.</summary>
    internal Node? FindFromOwnName(ReadOnlySpan<char> path)
    {
        if (!path.StartsWith(Name, StringComparison.Ordinal))
            return null;
        if (path.Length == Name.Length)
            return this;
        return path[Name.Length] == '/' ? Find(path[(Name.Length + 1)..]) : null;
    }

    private void Collect(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in _children)
            child.Collect(nodes);
    }
}
