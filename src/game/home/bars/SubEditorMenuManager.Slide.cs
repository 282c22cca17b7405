/*
 * Moves the side panel between 0 and OutX by tap, drag or call. OnUpdate runs _Slide in each
 * frame: a press on the side button takes hold of the panel, movement drags it, and _Release
 * decides which end it goes to. That choice is kept in m_bSubMenu, and _Settle then steps the
 * panel towards it. When _Slide returns false, OnUpdate leaves out the shield and level plates for
 * that frame.
 */
using static TovrinV5.Data.TutorialAction;
using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

public sealed partial class SubEditorMenuManager
{
    private const float OutX = 245;
    private const float SnapX = 120;
    private const float SlideSpeed = 60;

    /// <summary>Frames that a press on the side button may last before it counts as a drag.</summary>
    private const int TapFrames = 5;

    /// <summary>The panel is out, or on its way out.</summary>
    public bool m_bSubMenu;

    /// <summary>The side button is held.</summary>
    public bool m_bSideBtn;

    /// <summary>
    /// Set to 5 at the press and lowered in each Moved frame. The first five leave the panel still
    /// and end at 0, which is still a tap; the sixth makes it -1 and starts the drag.
    /// </summary>
    private int m_iTouchCount;
    private float m_fPrevTouchX;
    private Vector3 m_vCamera;

    private float m_fSlidPos => m_bSubMenu ? OutX : 0;

    public bool IsSubMenu() => m_bSubMenu;

    public bool IsSideBtn() => m_bSideBtn;

    /// <summary>
    /// Sets the goal and leaves the sliding to _Settle, whereas CloseSubMenu puts the panel back at
    /// once.
    /// </summary>
    public void DispSubMenu() => (m_bSubMenu, m_bSideBtn) = (true, false);

    public void CloseSubMenu() => (m_bSubMenu, m_bSideBtn, Node.Position) = (false, false, Vector3.Zero);

    private static bool _TutorialBlocksClicks() =>
        TutorialManager.Instance.GetNowAction() is MAID_FRAME_IN or MAID_FRAME_OUT or FUKIDASHI_IN or FUKIDASHI_OUT or TALK
        || TutorialManager.Instance.GetNowParam() is OK_BUTTON or SHOP_BTN or LEFT_BLOCK_MODEL or GOLDPOMP_MODEL or MANAPOMP_MODEL
            or HEROBASE_MODEL or SAKABA_MODEL or SAKABA_ETC_PLACE or BATTLE_BTN or SINGLE_BTN or GET_MONEY or GET_MANA
            or SLIME_MODEL or MAINBASE_MODEL or REPLAY_BTN or CAMP_MODEL;

    private static bool _TutorialBlocksTouch() =>
        _TutorialBlocksClicks()
        || TutorialManager.Instance.GetNowAction() is KNIGHT_FRAME_IN or KNIGHT_FRAME_OUT or KNIGHT_FUKIDASHI_IN
            or KNIGHT_FUKIDASHI_OUT or KNIGHT_TALK or KNIGHT2_FRAME_IN or MAID_KNIGHT2_FRAME_OUT
        || TutorialManager.Instance.GetNowParam() is ARCHERTOWER_MODEL or ARCHERTOWER_BLOCK_MODEL;

    /// <returns>False when the frame's work ends here.</returns>
    private bool _Slide()
    {
        var pInput = InputManager.Instance;
        // A touch during a blocking tutorial step also holds up _Settle, so a sliding panel waits
        // until the touch ends or the step changes.
        if (pInput.IsTouch() && TutorialManager.Instance.m_bProcess && _TutorialBlocksTouch())
            return false;

        var vTouch = pInput.GetTouchPos();
        switch (pInput.GetState())
        {
            case InputManager.State.Begin:
                m_fPrevTouchX = vTouch.X;
                if (UiPointer.NodeAt(new Vector2(vTouch.X, vTouch.Y)) != m_pSideBtnObj)
                    break;
                (m_bSideBtn, m_iTouchCount, m_vCamera) = (true, TapFrames, Camera.Main!.Node.Position);
                SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
                return false;
            case InputManager.State.Moved when m_bSideBtn:
                // Puts the camera back where it was at the press, so that dragging the button does
                // not scroll the map.
                Camera.Main!.Node.Position = m_vCamera;
                // The drag is measured from the end where the panel rested. From 245, a pull of
                // 100 to the left gives 145, past SnapX, so it slides out again; a pull of 130
                // gives 115 and it goes in.
                if (m_iTouchCount-- <= 0)
                    Node.X = Math.Clamp(m_fSlidPos + vTouch.X - m_fPrevTouchX, 0, OutX);
                break;
            case InputManager.State.Ended when m_bSideBtn:
                _Release();
                break;
        }

        _Settle();
        return true;
    }

    private void _Release()
    {
        // A held mouse button reports movement in every frame, so a slow click that left the panel alone is a tap too.
        var bTap = m_iTouchCount >= 0 || Math.Abs(InputManager.Instance.GetTouchPos().X - m_fPrevTouchX) < 1;
        m_bSideBtn = false;
        m_bSubMenu = bTap ? !m_bSubMenu : Node.X > SnapX;
        // A panel dragged right down to 0 is already at its goal, so _Settle would return early
        // and never give the collect buttons their touch back.
        if (!bTap && !m_bSubMenu)
            MapManager.SetCollectButtonTouch(true);
        if (TutorialManager.Instance.m_bProcess)
            DispSubMenu();
    }

    private void _Settle()
    {
        if (m_bSideBtn || Node.X == m_fSlidPos)
            return;
        // Opening runs 60, 120, 180, 240, 245. The clamp makes the last step land exactly on the
        // goal, which the equality test above relies on.
        Node.X = Math.Clamp(Node.X + (m_bSubMenu ? SlideSpeed : -SlideSpeed), 0, OutX);
        if (Node.X == 0)
            MapManager.SetCollectButtonTouch(true);
    }
}
