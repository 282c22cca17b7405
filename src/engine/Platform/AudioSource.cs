namespace Velmora.Engine;

/// <summary>A channel that plays one clip. It keeps time by itself, so it behaves the same without an audio device.</summary>
public sealed class AudioSource : Component
{
    private static readonly List<AudioSource> Running = [];

    private SoundClip? _clip;
    private bool _loop;
    private double _startedAt;
    private double? _endsAt;

    /// <summary>Every running source, for a host that makes them heard.</summary>
    public static IReadOnlyList<AudioSource> All => Running;

    /// <summary>Another clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
                Stop();
            _clip = value;
        }
    }

    /// <summary>May change while the clip plays: without it, the pass under way is the last.</summary>
    [Setting]
    public bool Loop
    {
        get => _loop;
        set
        {
            var wasPlaying = IsPlaying;
            _loop = value;
            if (wasPlaying)
                _endsAt = EndOfPlay();
        }
    }

    [Setting]
    public float Volume { get; set; } = 1f;

    [Setting]
    public bool Mute { get; set; }

    public bool IsPlaying => Clock.Seconds < _endsAt;

    /// <summary>Changes with each start and stop, but not when a clip runs out: the host's cue to restart its channel.</summary>
    public int Take { get; private set; }

    public void Play()
    {
        Stop();
        if (_clip is null || !IsRunning)
            return;

        _startedAt = Clock.Seconds;
        _endsAt = EndOfPlay();
    }

    public void Stop()
    {
        _endsAt = null;
        Take++;
    }

    protected internal override void OnEnable() => Running.Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        Running.Remove(this);
    }

    private double EndOfPlay()
    {
        if (_loop)
            return double.PositiveInfinity;

        var passesDone = Math.Floor((Clock.Seconds - _startedAt) / _clip!.Seconds);
        return _startedAt + (passesDone + 1) * _clip.Seconds;
    }
}
