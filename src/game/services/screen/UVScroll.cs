namespace Velmora.Game;

/// <summary>Scrolls its sprite's picture, by widths and heights a second.</summary>
public sealed class UVScroll : Component
{
    [Setting] public float m_ScrollSpeedX;
    [Setting] public float m_ScrollSpeedY;

    protected override void OnUpdate() =>
        Node.Get<Sprite>().Scroll = new Vector2(m_ScrollSpeedX, m_ScrollSpeedY) * (float)Clock.Seconds;
}
