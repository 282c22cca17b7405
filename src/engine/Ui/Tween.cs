namespace Velmora.Engine;

/// <summary>What a tween does when it reaches its end.</summary>
public enum TweenMode
{
    Once,
    Loop,
    PingPong,
}

/// <summary>How a tween gathers and loses speed.</summary>
public enum TweenEase
{
    InOut,
    Linear,
    In,
    Out,
    Overshoot,
}

/// <summary>Moves one value of its node between two ends, in either direction.</summary>
public abstract class Tween : Component
{
    private const float OvershootStrength = 1.7f;

    // Keeps rounding in the sum of the steps from costing a frame.
    private const float Slack = 1e-4f;

    private bool _forward = true;
    private bool _used;

    /// <summary>Called each time a tween that plays once has reached its end. Setting it replaces the previous call.</summary>
    public Action? Finished { get; set; }

    /// <summary>Seconds from one end to the other.</summary>
    [Setting] public float Duration { get; set; } = 0.3f;

    [Setting] public TweenMode Mode { get; set; }

    [Setting] public TweenEase Ease { get; set; }

    /// <summary>Plays from the start whenever the node is shown, until code takes over by playing or stopping it.</summary>
    [Setting] public bool AutoPlay { get; set; }

    /// <summary>A method at or above the node to call along with <see cref="Finished"/>.</summary>
    [Setting] public string Call { get; set; } = "";

    public bool IsPlaying { get; private set; }

    /// <summary>0 at the "from" end, 1 at the "to" end.</summary>
    public float Progress { get; private set; }

    /// <summary>Plays the whole way, from the end at which that direction starts.</summary>
    public void Play(bool forward = true)
    {
        Seek(forward ? 0 : 1);
        Resume(forward);
    }

    /// <summary>Plays on from where it stands.</summary>
    public void Resume(bool forward = true) => (_forward, IsPlaying, _used) = (forward, true, true);

    public void Stop() => (IsPlaying, _used) = (false, true);

    public void Seek(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        Apply(Eased(Progress));
    }

    protected abstract void Apply(float share);

    protected internal override void OnEnable()
    {
        if (!AutoPlay || _used)
            return;

        Seek(0);
        (_forward, IsPlaying) = (true, true);
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        var covered = (_forward ? Progress : 1 - Progress) + (Duration > 0 ? Clock.Delta / Duration : 1);
        var arrived = covered >= 1 - Slack;
        if (arrived)
        {
            covered = Mode == TweenMode.Once ? 1 : covered - 1;
            _forward ^= Mode == TweenMode.PingPong;
        }

        Seek(_forward ? covered : 1 - covered);
        if (arrived && Mode == TweenMode.Once)
        {
            IsPlaying = false;
            Finished?.Invoke();
            MethodCall.Invoke(Node, Call, Node);
        }
    }

    private float Eased(float t) => Ease switch
    {
        TweenEase.InOut => t * t * (3 - 2 * t),
        TweenEase.In => t * t,
        TweenEase.Out => t * (2 - t),
        TweenEase.Overshoot => 1 + (t - 1) * (t - 1) * ((OvershootStrength + 1) * (t - 1) + OvershootStrength),
        _ => t,
    };
}
