using System.Collections;
using System.Reflection;

namespace Velmora.Engine;

/// <summary>Calls a method that a template names: the nearest at or above a node that takes nothing or the sender.</summary>
internal static class MethodCall
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>An empty name calls nothing. A method that returns a routine is run as one.</summary>
    public static void Invoke(Node from, string name, Node sender)
    {
        if (name.Length == 0)
            return;

        var (owner, method) = Resolve(from, name)
            ?? throw new ContentException($"'{sender.Path}' calls {name}, which no component at or above '{from.Path}' has");
        object[] arguments = method.GetParameters().Length == 0 ? [] : [sender];
        if (method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator routine)
            owner.Run(routine);
    }

    private static (Component Owner, MethodInfo Method)? Resolve(Node from, string name)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                var type = component.GetType();

                // The engine's own methods would hide the game's, so only a list that is the very target can be called.
                if (type.Assembly == typeof(Component).Assembly && !(component is ScrollView && node == from))
                    continue;
                if ((type.GetMethod(name, Methods, []) ?? type.GetMethod(name, Methods, [typeof(Node)])) is { } method)
                    return (component, method);
            }
        }

        return null;
    }
}
