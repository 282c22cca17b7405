namespace Velmora.Engine;

/// <summary>The clock of a particle effect. How long it plays is a number in its template, whatever its emitters show.</summary>
public sealed class Particles : Component
{
    /// <summary>In steps.</summary>
    [Setting] public int Duration { get; set; } = Clock.StepsPerSecond;

    [Setting] public bool Loop { get; set; }

    /// <summary>Plays whenever the node is shown.</summary>
    [Setting] public bool AutoPlay { get; set; } = true;

    /// <summary>Advances only by <see cref="Step"/>, not with the frames.</summary>
    [Setting] public bool Stepped { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Steps since it began to play.</summary>
    public int Age { get; private set; }

    internal int Seed { get; private set; }

    /// <summary>Plays from the start, unless it is playing already.</summary>
    public void Play()
    {
        if (!IsPlaying)
            Restart();
    }

    public void Restart() => (IsPlaying, Age, Seed) = (true, 0, Chance.Range(0, int.MaxValue));

    /// <summary>Ends the effect and clears what it shows.</summary>
    public void Stop() => IsPlaying = false;

    public void Step()
    {
        if (IsPlaying && ++Age >= Duration && !Loop)
            Stop();
    }

    protected internal override void OnEnable()
    {
        if (AutoPlay)
            Play();
    }

    protected internal override void OnUpdate()
    {
        if (!Stepped)
            Step();
    }

    protected internal override void Place(ref Placement placement) => placement.Particles = this;
}
