using System.Collections.Concurrent;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Makes the engine's audio sources heard, on a thread of its own so that music plays on while a scene loads.</summary>
internal sealed class Speaker : IDisposable
{
    private const int StreamFrames = 4096;
    private static readonly TimeSpan RefillPeriod = TimeSpan.FromMilliseconds(20);

    private readonly BlockingCollection<Action<Mixer>> _orders = [];
    private readonly Dictionary<AudioSource, (int Take, float Volume, bool Loop)> _known = [];
    private readonly Thread _thread;

    public Speaker()
    {
        _thread = new Thread(Serve) { Name = "Audio", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Passes on what has changed since the last frame.</summary>
    public void Follow(IReadOnlyList<AudioSource> sources)
    {
        for (var i = 0; i < sources.Count; i++)
            Follow(sources[i]);

        foreach (var (source, _) in _known)
        {
            if (!source.IsRunning)
                Forget(source);
        }
    }

    public void SetPaused(bool paused) => _orders.Add(mixer => mixer.SetPaused(paused));

    public void Dispose()
    {
        _orders.CompleteAdding();
        _thread.Join();
        _orders.Dispose();
    }

    private void Follow(AudioSource source)
    {
        var before = _known.GetValueOrDefault(source);
        var now = (source.Take, Volume: source.Mute ? 0f : source.Volume, source.Loop);
        _known[source] = now;
        if (now == before)
            return;

        if (now.Take != before.Take || now.Loop != before.Loop)
            Restart(source, source.IsPlaying ? source.Clip : null, source.Loop, now.Volume);
        else
            SetVolume(source, now.Volume);
    }

    private void Restart(object channel, SoundClip? clip, bool loop, float volume) =>
        _orders.Add(mixer => mixer.Play(channel, clip, loop, volume));

    private void SetVolume(object channel, float volume) => _orders.Add(mixer => mixer.SetVolume(channel, volume));

    private void Forget(AudioSource source)
    {
        _known.Remove(source);
        Restart(source, null, loop: false, volume: 0f);
    }

    /// <summary>Feeds the device until the game ends; a fault stops the sound, never the game.</summary>
    private void Serve()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
                Mix();
        }
        catch (Exception failure)
        {
            Log.Error("The sound stopped because of an error", failure);
        }

        // No device is a normal case, and so is one that has failed: the game plays on in silence.
        foreach (var _ in _orders.GetConsumingEnumerable())
            continue;
    }

    private void Mix()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        try
        {
            using var mixer = new Mixer();
            Mix(_orders, mixer);
        }
        finally
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>Carries out the orders until they are complete. An order that throws is left out: that sound is not heard.</summary>
    internal static void Mix(BlockingCollection<Action<Mixer>> orders, Mixer mixer)
    {
        while (!orders.IsCompleted)
        {
            if (orders.TryTake(out var order, RefillPeriod))
                Obey(order, mixer);
            mixer.Refill();
        }
    }

    private static void Obey(Action<Mixer> order, Mixer mixer)
    {
        try
        {
            order(mixer);
        }
        catch (Exception failure)
        {
            Log.Error("A sound was left out because of an error", failure);
        }
    }
}
