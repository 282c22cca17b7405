/*
 * Swaps the hand between two pictures by counting updates down from twenty, starting with
 * icon_0045 at the first swap.
 */
namespace Velmora.Game;

/// <summary>The tapping hand that points at a button.</summary>
public sealed class TapIcon2D_Manager : Component
{
    private const int FramesPerPicture = 20;

    private int m_iCount = FramesPerPicture;
    private bool m_bPressed;

    protected override void OnUpdate()
    {
        if (--m_iCount > 0)
            return;

        (m_iCount, m_bPressed) = (FramesPerPicture, !m_bPressed);
        Node.Get<Image>().Sprite = m_bPressed ? "icon_0045" : "icon_0044";
    }
}
