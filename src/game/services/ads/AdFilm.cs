namespace Velmora.Game;

/// <summary>The local advertisement: a few seconds of film that can be skipped.</summary>
public sealed class AdFilm : Component
{
    [Setting] public float Seconds = 6;

    private float m_fPlayed;

    /// <summary>Told whether the film was watched to its end.</summary>
    public Action<bool>? Finished { get; set; }

    // Ahead of the scene, so that the back key reaches the film first.
    public override int UpdateOrder => -60;

    public void Skip() => _Close(bWatched: false);

    protected override void OnUpdate()
    {
        m_fPlayed += Clock.Delta;
        Node.Get<Slider>("Progress").Value = m_fPlayed / Seconds;
        if (m_fPlayed >= Seconds)
        {
            _Close(bWatched: true);
        }
        else if (Input.TryTakeBack())
        {
            Skip();
        }
    }

    private void _Close(bool bWatched)
    {
        Node.Destroy();
        Finished?.Invoke(bWatched);
    }
}
