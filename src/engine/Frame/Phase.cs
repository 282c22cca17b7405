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

        // One try for the whole pass, entered again after a component that throws: that one is called again in the next
        // frame, as a watchdog in the same hook must go on watching, and the pass goes on with the next.
        for (var next = 0; next < _members.Count; next++)
        {
            try
            {
                for (; next < _members.Count; next++)
                {
                    var component = _members[next];
                    if (component.IsRunning)
                        hook(component);
                    else
                        anyGone |= component.IsDestroyed;
                }
            }
            catch (Exception failure) when (Guard.IsFault(failure))
            {
                Guard.Report($"{Guard.Describe(_members[next])} threw in its {hookName}", failure);
            }
        }

        if (anyGone)
            _members.RemoveAll(static component => component.IsDestroyed);
    }

    public void Clear() => _members.Clear();
}
