using System.Collections;

namespace Velmora.Engine;

/// <summary>Behaviour or looks attached to a node. The frame loop calls the hooks that a class overrides.</summary>
public abstract class Component
{
    private static readonly string[] HookNames = ["wake", "start", "enable", "disable", "destroy"];

    private bool _enabled = true;
    private bool _awake;
    private bool _retired;

    public Node Node { get; private set; } = null!;

    [Setting]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_awake)
                RefreshRunning();
        }
    }

    /// <summary>Awake, enabled and on an active node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => _retired || Node is { IsDestroyed: true };

    /// <summary>Components with a lower order are updated first.</summary>
    public virtual int UpdateOrder => 0;

    internal bool HasStarted { get; private set; }

    /// <summary>Raised to end the routines that were started before.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Raised to cancel the timed calls that were asked for before.</summary>
    internal int CallEpoch { get; private set; }

    /// <summary>Removes this component alone; <see cref="Node.Destroy"/> removes the whole object.</summary>
    public void Destroy()
    {
        Node.ComponentList.Remove(this);
        Retire();
    }

    /// <summary>Runs the routine's first step now and one more in each later frame.</summary>
    public Routine Run(IEnumerator steps) => Routine.Start(this, steps, isTimedCall: false);

    public void StopRoutines() => RoutineEpoch++;

    public void After(float seconds, Action action) => Routine.Start(this, Repeat(seconds, null, action), isTimedCall: true);

    /// <summary>A call that throws is made again at its next time.</summary>
    public void Every(float first, float period, Action action) =>
        Routine.Start(this, Repeat(first, period, action), isTimedCall: true);

    public void CancelCalls() => CallEpoch++;

    internal void AttachTo(Node node) => Node = node;

    /// <summary>Catches up with the node's activity, which a hook that ran meanwhile may have changed again.</summary>
    internal void FollowNode()
    {
        if (!Node.IsActiveInTree)
        {
            StopRoutines();
        }
        else if (!_awake && !IsDestroyed)
        {
            _awake = true;
            Tell(Hook.Wake);
        }

        RefreshRunning();
    }

    internal void Start()
    {
        HasStarted = true;
        Tell(Hook.Start);
    }

    internal void Retire()
    {
        if (_retired)
            return;
        _retired = true;
        RefreshRunning();
        if (_awake)
            Tell(Hook.Destroy);
    }

    protected internal virtual void OnWake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Changes how this node and those below it are drawn and picked.</summary>
    protected internal virtual void Place(ref Placement placement) { }

    /// <summary>For the content check: throws a <see cref="ContentException"/> if the template left this unusable.</summary>
    protected internal virtual void Validate() { }

    private IEnumerator Repeat(float first, float? period, Action action)
    {
        for (float? seconds = first; seconds is not null; seconds = period)
        {
            yield return Wait.Seconds(seconds.Value);
            Guard.Call(this, "timed call", action);
        }
    }

    /// <summary>Calls one of the hooks that come with a change of state; one that throws is logged and the change stands.</summary>
    private void Tell(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Wake: OnWake(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception failure) when (Guard.IsFault(failure))
        {
            Guard.Report($"{Guard.Describe(this)} threw in its {HookNames[(int)hook]}", failure);
        }
    }

    private void RefreshRunning()
    {
        var running = _awake && _enabled && !_retired && Node.IsActiveInTree;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (!running)
        {
            Tell(Hook.Disable);
            return;
        }

        if (!HasStarted)
            Loop.QueueStart(this);
        Tell(Hook.Enable);
    }

    private enum Hook { Wake, Start, Enable, Disable, Destroy }
}
