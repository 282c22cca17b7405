namespace Velmora.Game;

/// <summary>Pans and zooms the main camera over a fortress, and lets the backdrop follow at a distance.</summary>
public sealed class FortressCamera
{
    /// <summary>The side of the square that a finger must leave before it drags.</summary>
    public const float DragSquare = 10f;

    private const float PanFollow = 0.75f;
    private const float MinSize = 12f;
    private const float NearSize = 15f;
    private const float MiddleSize = 30f;
    private const float FarSize = 50f;
    private const float MaxSize = 57f;
    private const float SpringOut = 0.25f;
    private const float SpringIn = 0.5f;
    private const float MiddleRangeX = 52f;
    private const float MiddleTop = 110f;

    /// <summary>How much nearer each try of <see cref="RevealNearer"/> comes, and how little it may fall short.</summary>
    private const float NearerStep = 0.5f;
    private const float RevealSlack = 0.01f;

    /// <summary>The widest view that a scene starts with: a little nearer than the zoom's spring.</summary>
    private const float WidestStart = FarSize - 1f;

    private readonly Camera m_pCamera = Camera.Main ?? throw new InvalidOperationException("The scene has no world camera.");
    private Node m_pMountainObj = Scene.Get("bg/2D/Mountain");
    private Node m_pSkyObj = Scene.Get("bg/2D/Sky");
    private float m_fOrthoSize;
    private Vector3 m_vOldTouchPos;
    private Vector3 m_vTempCameraPos;

    public FortressCamera() => m_fOrthoSize = m_pCamera.Size;

    public MapEditorCameraState m_eCameraState { get; private set; }

    public bool CanZoom { get; set; } = true;

    /// <summary>A wide view cannot be dragged down into the earth.</summary>
    public bool KeepsOffGround { get; init; } = true;

    /// <summary>How much further a near view may go sideways, as a share of the middle view's range.</summary>
    public float NearSideRoom { get; init; }

    /// <summary>A touch on the map has just ended without having panned or zoomed. Ask before <see cref="Update"/>.</summary>
    public bool IsTap => InputManager.Instance is { m_State: InputManager.State.Ended, m_bTouchGUI: false }
        && m_eCameraState == MapEditorCameraState.None && !Input.Touches.Any(touch => touch.FromWheel);

    /// <summary>The object under the finger, or null.</summary>
    public Node? Pick() => m_pCamera.Pick(InputManager.Instance.m_Pos)?.Node;

    /// <summary>The facility that has just been tapped, or null. The ground under an obstacle does not count.</summary>
    public FacilityBaseClass? GetTappedFacility() =>
        IsTap && Pick()?.Find<FacilityBaseClass>() is { } pFacility
        && !(pFacility.IsBlockObject() && MapManager.IsBlockOnRemovalObstacle(pFacility)) ? pFacility : null;

    /// <summary>Whether the finger is on an object, even if something else stands in front of it.</summary>
    public bool IsOver(Node pObject) =>
        m_pCamera.PickAll(InputManager.Instance.m_Pos.AsVector2()).Any(pHit => pHit.Node == pObject);

    public Vector3 GetTouchWorldPos() => m_pCamera.ScreenToWorld(InputManager.Instance.m_Pos);

    public Vector3 GetCenterWorldPos() => m_pCamera.Node.Position with { Z = 0f };

    public void SetBackdrop(Node pBackdrop) =>
        (m_pMountainObj, m_pSkyObj) = (pBackdrop.Child("2D/Mountain"), pBackdrop.Child("2D/Sky"));

    public void SetSize(float fSize) => m_fOrthoSize = m_pCamera.Size = fSize;

    public void EndGesture()
    {
        if (m_eCameraState != MapEditorCameraState.None)
            (m_fOrthoSize, m_eCameraState) = (m_pCamera.Size, MapEditorCameraState.None);
    }

    /// <summary>Centres the view on a point, as far as the bounds allow.</summary>
    public void LookAt(Vector2 vPos)
    {
        var fSize = m_pCamera.Size;
        var fRangeX = (2f + (fSize < MiddleSize ? NearSideRoom : 0f) - fSize / MiddleSize) * MiddleRangeX;
        var fMargin = MathF.Max(fSize - MiddleSize, 0f) / 20f * 16f;
        var fTop = fSize < MiddleSize ? MiddleTop + 19f * NearSize / fSize : MiddleTop - fMargin;
        var fBottom = KeepsOffGround ? fMargin : 0f;
        var pNode = m_pCamera.Node;
        pNode.Position = new Vector3(Math.Clamp(vPos.X, -fRangeX, fRangeX), Math.Clamp(vPos.Y, fBottom, fTop), pNode.Z);
        MapManager.UpdateCameraPos(pNode.Position);
        m_pMountainObj.X = pNode.X * 0.2f;
        m_pSkyObj.X = pNode.X * 0.3f;
    }

    /// <summary>
    /// Widens the view, keeping the map at the bottom of the clear part of the screen where it is, until the map up to
    /// <paramref name="fTop"/> lies below the UI height <paramref name="fClearTop"/>. Where that would be wider than the
    /// zoom keeps, it shows up to the highest multiple of <paramref name="fStep"/> that fits, so that the edge of the
    /// clear part falls between two floors rather than across one.
    /// </summary>
    public void ShowUpTo(float fTop, float fStep, float fClearBottom, float fClearTop)
    {
        var fHalfScreen = Screen.Height / 2f;
        if (m_pCamera.Node.Y + fClearTop * m_pCamera.Size / fHalfScreen >= fTop)
            return;
        var fBottom = m_pCamera.Node.Y + fClearBottom * m_pCamera.Size / fHalfScreen;
        var fReach = fBottom + (fClearTop - fClearBottom) * WidestStart / fHalfScreen;
        var fShown = fTop <= fReach ? fTop : MathF.Floor(fReach / fStep) * fStep;
        var fSize = MathF.Max((fShown - fBottom) / (fClearTop - fClearBottom) * fHalfScreen, m_pCamera.Size);
        SetSize(fSize);
        LookAt(new Vector2(m_pCamera.Node.X, fBottom - fClearBottom * fSize / fHalfScreen));
    }

    /// <summary>
    /// Moves the view no further than it takes to show the stretch of the map from <paramref name="vLow"/> to
    /// <paramref name="vHigh"/> inside the part of the screen between two UI points, as far as the bounds allow.
    /// </summary>
    public void Reveal(Vector2 vLow, Vector2 vHigh, Vector2 vClearMin, Vector2 vClearMax)
    {
        var fUnitsPerPoint = m_pCamera.Size / (Screen.Height / 2f);
        var vCentre = m_pCamera.Node.Position.AsVector2();
        var vMove = Vector2.Max(vHigh - (vCentre + vClearMax * fUnitsPerPoint), Vector2.Zero)
            + Vector2.Min(vLow - (vCentre + vClearMin * fUnitsPerPoint), Vector2.Zero);
        if (vMove != Vector2.Zero)
            LookAt(vCentre + vMove);
    }

    /// <summary>
    /// As <see cref="Reveal"/>; where the bounds stop the view short of the stretch's top, it comes nearer, since a nearer view
    /// may go higher, until the top clears or the stretch would no longer fit between the two points. It stays within the sizes
    /// at which the zoom rests.
    /// </summary>
    public void RevealNearer(Vector2 vLow, Vector2 vHigh, Vector2 vClearMin, Vector2 vClearMax)
    {
        var fHalfScreen = Screen.Height / 2f;
        var fNearest = MathF.Max(NearSize, (vHigh.Y - vLow.Y) / (vClearMax.Y - vClearMin.Y) * fHalfScreen);
        Reveal(vLow, vHigh, vClearMin, vClearMax);
        while (m_pCamera.Node.Y + vClearMax.Y * m_pCamera.Size / fHalfScreen < vHigh.Y - RevealSlack && m_pCamera.Size > fNearest)
        {
            SetSize(MathF.Max(m_pCamera.Size - NearerStep, fNearest));
            Reveal(vLow, vHigh, vClearMin, vClearMax);
        }
    }

    public void Update()
    {
        var pInput = InputManager.Instance;

        // Also for a touch that the map may not take as a tap, as the end of a wheel's turn is.
        if (pInput.m_State == InputManager.State.Ended)
            EndGesture();
        var vPan = pInput.m_bTouchGUI ? null : _FollowTouch(pInput);
        _SpringZoom();
        if (vPan is { } vMove)
            LookAt(m_pCamera.Node.Position.AsVector2() + vMove);
    }

    /// <returns>How far to pan, or null in a frame with neither pan nor pinch.</returns>
    private Vector2? _FollowTouch(InputManager pInput)
    {
        switch (pInput.m_State)
        {
            case InputManager.State.Begin:
                m_vOldTouchPos = pInput.m_Pos;
                m_vTempCameraPos = GetTouchWorldPos();
                m_eCameraState = MapEditorCameraState.None;
                return null;
            case InputManager.State.Moved:
                if (m_eCameraState == MapEditorCameraState.None
                    && !GlobalVariable.CheckVector3(m_vOldTouchPos, pInput.m_Pos, DragSquare))
                    m_eCameraState = MapEditorCameraState.CameraMove;
                return m_eCameraState == MapEditorCameraState.CameraMove
                    ? (m_vTempCameraPos - GetTouchWorldPos()).AsVector2() * PanFollow
                    : null;
            case InputManager.State.Pinch when CanZoom:
                m_eCameraState = MapEditorCameraState.CameraPinch;
                m_pCamera.Size = m_fOrthoSize * pInput.m_fPinchDistance;
                return Vector2.Zero;
            default:
                return null;
        }
    }

    private void _SpringZoom()
    {
        if (m_pCamera.Size < NearSize)
            m_pCamera.Size = MathF.Max(m_pCamera.Size + SpringOut, MinSize);
        if (m_pCamera.Size >= FarSize)
            m_pCamera.Size = MathF.Min(m_pCamera.Size - SpringIn, MaxSize);
    }
}
