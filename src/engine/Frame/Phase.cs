namespace Velmora.Engine;

/// <summary>The components that take part in one pass of the frame, in their stable order.</summary>
internal sealed class Phase(string hookName, Action<Component> hook)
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
        var anyGone = false;
        foreach (var component in _members)
        {
            // One that throws is called again in the next frame: a watchdog in the same hook must go on watching.
            if (component.IsRunning)
                Guard.Hook(component, hookName, hook);
            else
                anyGone |= component.IsDestroyed;
        }

        if (anyGone)
            _members.RemoveAll(static component => component.IsDestroyed);
    }

    public void Clear() => _members.Clear();
}
