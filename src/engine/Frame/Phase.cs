namespace Velmora.Engine;

/// <summary>The hook of a component that one pass of the frame calls.</summary>
internal interface IPhaseHook
{
    static abstract string Name { get; }

    static abstract void Call(Component component);
}

/// <summary>The components that take part in one pass of the frame, in their stable order.</summary>
/// <typeparam name="THook">A struct, so that the pass is compiled for its hook and calls it directly, not through a delegate.</typeparam>
internal sealed class Phase<THook> where THook : struct, IPhaseHook
{
    private readonly List<Component> _members = [];

    /// <summary>Only between passes: a component that wakes during one joins when it starts.</summary>
    public void Add(Component component)
    {
        var index = _members.Count;
        while (index > 0 && _members[index - 1].UpdateOrder > component.UpdateOrder)
            index--;
        _members.Insert(index, component);
    }

    public void Run()
    {
        var members = _members;
        var anyGone = false;

        // One try for the whole pass, entered again after a component that throws: that one is called again in the next
        // frame, as a watchdog in the same hook must go on watching, and the pass goes on with the next.
        for (var next = 0; next < members.Count; next++)
        {
            try
            {
                for (; next < members.Count; next++)
                {
                    var component = members[next];
                    if (component.IsRunning)
                        THook.Call(component);
                    else
                        anyGone |= component.IsDestroyed;
                }
            }
            catch (Exception failure) when (Guard.IsFault(failure))
            {
                Guard.Report($"{Guard.Describe(members[next])} threw in its {THook.Name}", failure);
            }
        }

        if (anyGone)
            members.RemoveAll(static component => component.IsDestroyed);
    }

    public void Clear() => _members.Clear();
}

internal readonly struct FixedStepHook : IPhaseHook
{
    public static string Name => "fixed step";

    public static void Call(Component component) => component.OnFixedStep();
}

internal readonly struct UpdateHook : IPhaseHook
{
    public static string Name => "update";

    public static void Call(Component component) => component.OnUpdate();
}

internal readonly struct LateUpdateHook : IPhaseHook
{
    public static string Name => "late update";

    public static void Call(Component component) => component.OnLateUpdate();
}
