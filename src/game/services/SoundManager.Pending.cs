/*
 * Accepts volume, play and stop calls with empty bodies, so calling them has no effect.
 */
namespace Velmora.Game;

// TODO: the sound service.
public sealed partial class SoundManager : Service<SoundManager>
{
    public void SetVolumeBGM(float fValue) { }
    public void SetVolumeSE(float fValue) { }
    public void PlaySE(SE_LIST eIndex, bool bLoop = false) { }
    public void StopSE() { }
    public void StopSE(SE_LIST eIndex) { }
}
