namespace Velmora.Game;

/// <summary>The dots of the loading indicator.</summary>
public sealed class LoadingItemManager : Component
{
    private const int FramesPerDot = 30;
    private const int MostDots = 3;

    private int m_iTimer;
    private int m_iIndex = -1;

    /// <summary>Restarts the cycle; the dots that are shown stay until its first change.</summary>
    public void Initailize() => (m_iTimer, m_iIndex) = (0, -1);

    protected override void OnUpdate()
    {
        if (++m_iTimer < FramesPerDot)
            return;

        (m_iTimer, m_iIndex) = (0, (m_iIndex + 1) % MostDots);
        Node.Get<Label>("Comma").Text = new string('.', m_iIndex + 1);
    }
}
