namespace Velmora.Game;

/// <summary>The volume, from 0 to 1, of each kind of sound.</summary>
public sealed class SoundVolume
{
    public float BGM = 1;
    public float Voice = 1;
    public float SE = 1;
    public bool Mute;

    public void Init() => (BGM, Voice, SE, Mute) = (1, 1, 1, false);
}
