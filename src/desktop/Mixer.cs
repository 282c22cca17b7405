/*
 * Plays sound clips through raylib, at most one at a time on each channel, where a channel is
 * whatever object the caller uses as key. Play silences the channel and then starts either a
 * one-shot or a streamed loop, whose handle stays in a dictionary for the later calls on volume,
 * pause, refill and stop. Nothing here locks, so calls must come from one thread: Speaker opens
 * the device, runs its orders and refills on its audio thread, and disposes the mixer before
 * closing the device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>The audio device's channels. A looping clip is streamed; any other is decoded once and kept.</summary>
internal sealed class Mixer : IDisposable
{
    private const string Format = ".ogg";

    private readonly Dictionary<SoundClip, Sound> _decoded = [];
    /// <summary>
    /// Aliases share the decoded samples but have their own volume and position, so one clip can
    /// sound on several channels at once.
    /// </summary>
    private readonly Dictionary<object, Sound> _shots = [];
    private readonly Dictionary<object, (Music Stream, GCHandle Bytes)> _loops = [];

    /// <summary>Ends what the channel plays and starts <paramref name="clip"/>, if there is one.</summary>
    public void Play(object channel, SoundClip? clip, bool loop, float volume)
    {
        // Stopping first keeps a channel in at most one of the two dictionaries.
        Stop(channel);
        if (clip is null)
            return;

        if (loop)
            StartLoop(channel, clip, volume);
        else
            StartShot(channel, clip, volume);
    }

    public void SetVolume(object channel, float volume)
    {
        if (_shots.TryGetValue(channel, out var shot))
            Raylib.SetSoundVolume(shot, volume);
        if (_loops.TryGetValue(channel, out var loop))
            Raylib.SetMusicVolume(loop.Stream, volume);
    }

    public void SetPaused(bool paused)
    {
        foreach (var shot in _shots.Values)
            (paused ? (Action<Sound>)Raylib.PauseSound : Raylib.ResumeSound)(shot);
        foreach (var (stream, _) in _loops.Values)
            (paused ? (Action<Music>)Raylib.PauseMusicStream : Raylib.ResumeMusicStream)(stream);
    }

    /// <summary>
    /// Streams play from a short buffer that is topped up only here, so this must be called again
    /// and again while a loop plays.
    /// </summary>
    public void Refill()
    {
        foreach (var (stream, _) in _loops.Values)
            Raylib.UpdateMusicStream(stream);
    }

    public void Dispose()
    {
        // The keys are copied because Stop removes entries. Aliases must go before the decoded
        // sounds whose samples they use.
        foreach (var channel in _shots.Keys.Concat(_loops.Keys).ToList())
            Stop(channel);
        foreach (var sound in _decoded.Values)
            Raylib.UnloadSound(sound);
    }

    private void StartShot(object channel, SoundClip clip, float volume)
    {
        if (!_decoded.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(Format, clip.Bytes);
            _decoded[clip] = sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }

        // An invalid sound stays in the cache, so a clip that cannot be decoded is silent and is
        // not decoded again.
        if (!Raylib.IsSoundValid(sound))
            return;

        var shot = _shots[channel] = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(shot, volume);
        Raylib.PlaySound(shot);
    }

    private void StartLoop(object channel, SoundClip clip, float volume)
    {
        // The decoder reads the bytes for as long as the stream lives.
        var bytes = GCHandle.Alloc(clip.Bytes, GCHandleType.Pinned);
        var stream = Raylib.LoadMusicStreamFromMemory(Format, clip.Bytes);
        if (!Raylib.IsMusicValid(stream))
        {
            // Without an entry in the loops, Stop would never release this pin.
            bytes.Free();
            return;
        }

        stream.Looping = true;
        _loops[channel] = (stream, bytes);
        Raylib.SetMusicVolume(stream, volume);
        Raylib.PlayMusicStream(stream);
    }

    private void Stop(object channel)
    {
        if (_shots.Remove(channel, out var shot))
            Raylib.UnloadSoundAlias(shot);

        if (_loops.Remove(channel, out var loop))
        {
            // The stream goes first, since it reads the pinned bytes until it is unloaded.
            Raylib.UnloadMusicStream(loop.Stream);
            loop.Bytes.Free();
        }
    }
}
