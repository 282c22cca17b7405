namespace Velmora.Game;

/// <summary>The button over a facility with something to collect; greyed while the player has no room for it.</summary>
public sealed class CollectButton(Node pObject, string strUsablePicture, string strDisabledPicture)
{
    private readonly BoxCollider m_pCollider = _KeptClearOfTheBar(pObject).Get<BoxCollider>();
    private bool? m_bUsable;
    private bool m_bCollectButtonTouch;

    public Node Node => pObject;

    public bool IsShown
    {
        get => pObject.Active;
        set => pObject.Active = value;
    }

    public void SetUsable(bool bUsable)
    {
        if (m_bUsable == bUsable)
            return;
        (m_bUsable, m_pCollider.Enabled) = (bUsable, bUsable);
        pObject.Get<Sprite>().Picture = Assets.Picture(bUsable ? strUsablePicture : strDisabledPicture);
    }

    /// <summary>Follows the touch, once a frame; true when one that began on the button has just ended on it.</summary>
    public bool UpdateTouch()
    {
        switch (InputManager.Instance.GetState())
        {
            case InputManager.State.Begin:
                m_bCollectButtonTouch = !Input.TouchTakenByUi && _IsUnderTouch();
                return false;
            case InputManager.State.Ended:
                var bTapped = m_bCollectButtonTouch && _IsUnderTouch();
                m_bCollectButtonTouch = false;
                return bTapped;
            default:
                return false;
        }
    }

    private static Node _KeptClearOfTheBar(Node pButton)
    {
        BarClearance.Keep(pButton);
        return pButton;
    }

    private bool _IsUnderTouch() =>
        Camera.Main?.PickAll(InputManager.Instance.GetTouchPos().AsVector2()).Contains(m_pCollider) == true;
}
