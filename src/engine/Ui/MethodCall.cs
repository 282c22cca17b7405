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

        var (owner, method) = Resolve(from, name) ?? throw Unanswered(from, name, sender);
        object[] arguments = method.GetParameters().Length == 0 ? [] : [sender];
        if (method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator routine)
            owner.Run(routine);
    }

    /// <summary>For the content check. Only a scene is a whole tree; a part may find its owner once it is in place.</summary>
    public static void Validate(Component caller, bool inScene)
    {
        foreach (var (from, name) in CallsOf(caller))
        {
            if (name.Length == 0 || Resolve(from, name) is not null)
                continue;
            if (inScene)
                throw Unanswered(from, name, caller.Node);
            if (!ComponentKind.AllTypes().Any(type => !IsEngine(type) && MethodOf(type, name) is not null))
                throw new ContentException($"'{caller.Node.Path}' calls {name}, which no kind of component has");
        }
    }

    private static (Node From, string Name)[] CallsOf(Component caller) => caller switch
    {
        Button button => [(button.Target ?? button.Node, button.Call)],
        TextInput input => [(input.Node, input.ChangeCall), (input.Node, input.SubmitCall)],
        Tween tween => [(tween.Node, tween.Call)],
        _ => [],
    };

    private static ContentException Unanswered(Node from, string name, Node sender) =>
        new($"'{sender.Path}' calls {name}, which no component at or above '{from.Path}' has");

    private static bool IsEngine(Type type) => type.Assembly == typeof(Component).Assembly;

    private static MethodInfo? MethodOf(Type type, string name) =>
        type.GetMethod(name, Methods, []) ?? type.GetMethod(name, Methods, [typeof(Node)]);

    private static (Component Owner, MethodInfo Method)? Resolve(Node from, string name)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                var type = component.GetType();

                // The engine's own methods would hide the game's, so only a list that is the very target can be called.
                if (IsEngine(type) && !(component is ScrollView && node == from))
                    continue;
                if (MethodOf(type, name) is { } method)
                    return (component, method);
            }
        }

        return null;
    }
}
