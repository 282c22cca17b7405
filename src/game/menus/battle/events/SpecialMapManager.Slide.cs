/*
 * Moves the panel between ClosedY and OpenY. Clicks and SetOpen only set m_bOpen, and _Slide then
 * carries the panel there step by step, while a drag moves it directly and EndDrag picks the
 * nearer end.
 */
namespace Velmora.Game;

// Raising and lowering the panel.
public sealed partial class SpecialMapManager
{
    private const float ClosedY = -538;
    private const float OpenY = -40;
    private const float SlideSpeed = 60;

    private bool m_bOpen;
    private bool m_bSlide;

    /// <summary>The map beside the open panel; a click there lowers it.</summary>
    private Node m_pOutside => field ??= Node.Child("SingleMapWindow");

    private bool CanSlide => !m_bStop && !m_bSlide && !m_bInfo && !m_pInfoWindow.IsShow() && m_eState != State.HowToPlay;

    public void SetOpen(bool bOpen) => m_bOpen = bOpen;
    public bool IsOpen() => m_bOpen;

    public void SetForceOpen(bool bOpen) => (m_bOpen, m_pOutside.Active, Node.Y) = (bOpen, bOpen, bOpen ? OpenY : ClosedY);

    /// <summary>
    /// XOR with CanSlide flips the state when sliding is allowed and leaves it alone otherwise.
    /// </summary>
    public void OnSlideBtnObjClick() => m_bOpen ^= CanSlide;

    /// <returns>Whether the panel follows the drag.</returns>
    public bool OnSlideBtnObjDrag() => CanSlide && (m_bSlide = true);

    public void DragBy(float fDistance) => Node.Y = Math.Clamp(Node.Y + fDistance, ClosedY, OpenY);

    /// <summary>
    /// The halfway point is -289: released there or higher, the panel opens.
    /// </summary>
    public void EndDrag() => (m_bSlide, m_bOpen) = (false, Node.Y >= (ClosedY + OpenY) / 2);

    private void _Slide()
    {
        m_pOutside.Active = m_bOpen;
        // DragBy clamps, so the full way of 498 takes nine calls, the last one shortened.
        if (!m_bSlide)
            DragBy(m_bOpen ? SlideSpeed : -SlideSpeed);
    }
}
