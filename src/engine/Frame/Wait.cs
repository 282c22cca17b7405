namespace Velmora.Engine;

/// <summary>Something that a routine can yield in order to wait for it.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>A wait measured in frame time.</summary>
public sealed class Wait : IWait
{
    private readonly long _lastFrame;

    private Wait(int frames) => _lastFrame = Clock.Frame + frames;

    public bool IsDone => Clock.Frame >= _lastFrame;

    public static Wait Frames(int frames) => new(frames);

    // The allowance keeps a whole number of frames from being rounded up by float error.
    public static Wait Seconds(float seconds) => new(Maths.CeilToInt(seconds * Clock.StepsPerSecond - 0.001f));
}
