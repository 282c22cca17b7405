namespace Velmora.Game;

/// <summary>Counts the frames of a swing or a flinch. The game's timing comes from here, never from the clip on screen.</summary>
public sealed class CharaAnimeBaseClass(CharaAnimeInfo pInfo)
{
    /// <summary>The table counts sixty frames a second.</summary>
    private const int TableFramesPerStep = 2;

    public int m_iCharaAnimeNowFrame;
    public int m_iCharaAnimeEvtFrame;
    public int m_iCharaAnimeEndFrame;

    public string GetClipName(AnimationType eClip) => pInfo.GetAnimeName(eClip);

    public void InitFrame(AnimationType eClip)
    {
        m_iCharaAnimeNowFrame = 0;
        m_iCharaAnimeEvtFrame = pInfo.m_iEvtFrame[(int)eClip] / TableFramesPerStep;
        m_iCharaAnimeEndFrame = pInfo.m_iEndFrame[(int)eClip] / TableFramesPerStep;
    }

    public void InitFrame() => m_iCharaAnimeNowFrame = 0;
    public void SetEndFrame() => m_iCharaAnimeNowFrame = m_iCharaAnimeEndFrame;
    public void _Update() => m_iCharaAnimeNowFrame++;
    public bool IsEvtFrame() => m_iCharaAnimeNowFrame == m_iCharaAnimeEvtFrame;
    public bool IsEndFrame() => m_iCharaAnimeNowFrame >= m_iCharaAnimeEndFrame;

    /// <summary>No clip is under way, so a new one may start.</summary>
    public bool IsInitFrame() => m_iCharaAnimeNowFrame <= 0 || IsEndFrame();

    public int GetEndFrame() => m_iCharaAnimeEndFrame;
}
