namespace Velmora.Game;

/// <summary>One guide's picture: its slide and, for the maid, its colour.</summary>
public sealed class MaidManager : Component
{
    private bool m_bPlay;

    public MaidColor m_eColor { get; private set; }

    private Tween m_pTweener => Node.Get<Tween>();

    /// <summary>Slides in, or backwards out.</summary>
    public void Play(bool bForward)
    {
        m_pTweener.Finished = onFinished;
        m_pTweener.Play(bForward);

        // A hidden tween never finishes, and the script would wait for ever.
        m_bPlay = Node.Active;
    }

    public void SetDuration(float fEndTime) => m_pTweener.Duration = fEndTime;

    public bool IsPlaying() => m_bPlay;

    public void onFinished() => m_bPlay = false;

    public void ChangeColor(MaidColor eColor)
    {
        m_eColor = eColor;
        Node.Get<Image>().Picture = Assets.Picture("Design/UI/Tutorial/chara/" + eColor switch
        {
            MaidColor.Red => "single_sp_0013",
            MaidColor.Blue => "single_sp_0014",
            MaidColor.Green => "single_sp_0015",
            MaidColor.Purple => "single_sp_0016",
            MaidColor.Orrin => "single_sp_0030",
            _ => "tutorial_01",
        });
    }
}
