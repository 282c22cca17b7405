namespace Velmora.Game;

/// <summary>Plays one music track and up to sixteen effects at a time.</summary>
public sealed class SoundManager : Service<SoundManager>
{
    private const int ChannelCount = 16;

    public readonly SoundVolume volume = new();

    /// <summary>The game ships no voice clips.</summary>
    public readonly List<SoundClip> Voice = [];

    private AudioSource BGMsource = null!;
    private AudioSource[] SEsources = [];
    private AudioSource[] VoiceSources = [];
    private SoundClip?[] SE = [];

    /// <summary>Is ignored while a track is held, even one that has ended: call <see cref="StopBGM"/> first.</summary>
    public void PlayBGM(BGM_LIST eIndex, bool bLoop = true)
    {
        if (eIndex is >= 0 and < BGM_LIST.MAX && BGMsource.Clip == null)
            _Play(BGMsource, Assets.FindSound(SoundPaths.Of(eIndex)), bLoop);
    }

    public void StopBGM() => _Stop(BGMsource);

    public void SetVolumeBGM(float fValue) => volume.BGM = fValue;

    /// <summary>The effect is dropped when every channel is busy.</summary>
    public void PlaySE(SE_LIST eIndex, bool bLoop = false) => _PlayOnFree(SEsources, SE.ElementAtOrDefault((int)eIndex), bLoop);

    public void StopSE() => Array.ForEach(SEsources, _Stop);

    /// <summary>Stops the first channel that plays the effect; this is how a looping one ends.</summary>
    public void StopSE(SE_LIST eIndex)
    {
        var pClip = SE.ElementAtOrDefault((int)eIndex);
        if (Array.Find(SEsources, pSource => pSource.IsPlaying && pSource.Clip == pClip) is { } pPlaying)
            _Stop(pPlaying);
    }

    public void SetVolumeSE(float fValue) => volume.SE = fValue;

    public void PlayVoice(int index) => _PlayOnFree(VoiceSources, Voice.ElementAtOrDefault(index), false);

    public void StopVoice() => Array.ForEach(VoiceSources, _Stop);

    protected override void _Awake()
    {
        BGMsource = Node.Add<AudioSource>();
        SEsources = _AddChannels();
        VoiceSources = _AddChannels();
        SE = [.. Enumerable.Range(0, (int)SE_LIST.MAX).Select(i => Assets.FindSound(SoundPaths.Of((SE_LIST)i)))];
    }

    protected override void OnUpdate()
    {
        _SetVolume([BGMsource], volume.BGM);
        _SetVolume(SEsources, volume.SE);
        _SetVolume(VoiceSources, volume.Voice);
    }

    private static void _PlayOnFree(AudioSource[] pSources, SoundClip? pClip, bool bLoop)
    {
        if (pClip != null && Array.Find(pSources, pSource => !pSource.IsPlaying) is { } pFree)
            _Play(pFree, pClip, bLoop);
    }

    private static void _Play(AudioSource pSource, SoundClip? pClip, bool bLoop)
    {
        (pSource.Clip, pSource.Loop) = (pClip, bLoop);
        pSource.Play();
    }

    private static void _Stop(AudioSource pSource) => pSource.Clip = null;

    private AudioSource[] _AddChannels() => [.. Enumerable.Range(0, ChannelCount).Select(_ => Node.Add<AudioSource>())];

    private void _SetVolume(ReadOnlySpan<AudioSource> pSources, float fVolume)
    {
        foreach (var pSource in pSources)
            (pSource.Volume, pSource.Mute) = (fVolume, volume.Mute);
    }
}
