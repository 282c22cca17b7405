/*
 * Stores the interface state of a gamepad-driven console by kind: pointer positions, cursor
 * indices and button switches, along with a pinch value and the pointer's speed. Callers write and
 * read these values; nothing here moves a pointer. A kind that was never set reads as a default,
 * which is index 0 for a cursor and false for a button. On start it can create the debug menu
 * under its own node, and that menu changes pointerSpeed.
 */
namespace Velmora.Game;

/// <summary>The pointers and menu cursors of a handheld console. No desktop scene carries it.</summary>
public sealed class TeskHardwareManager : Service<TeskHardwareManager>
{
    [Setting] public bool showDebugMenu;
    public float pointerSpeed = 1.8f;

    private readonly Dictionary<POINTER_KIND, Vector2> m_pPointers = [];
    private readonly Dictionary<POINTER_KIND, Node> m_pPointerObjects = [];
    private readonly Dictionary<POINTER_KIND, bool> m_pTouchDisabled = [];
    private readonly Dictionary<CURSOR_KIND, int> m_pCursors = [];
    private readonly Dictionary<BUTTON_KIND, bool> m_pButtons = [];
    private float m_fPinchValue;
    private bool m_bDisablePointerMove;

    public enum POINTER_KIND { MAP_EDITOR_STANDBY, BATTLE_MANAGER_PLAYING }

    public enum CURSOR_KIND { SHOP_MENU, FACILITY_MENU, SINGLE_MAP_MENU_PAGE, SINGLE_MAP_MENU_INDEX }

    public enum BUTTON_KIND { SUB_EDITOR_MENU_MANAGER_OPEN_OR_CLOSE }

    /// <summary>
    /// SetRenderQueue writes these numbers to panels as depths, so their order matters: an error
    /// dialog ranks above a plain dialog, and the pointer above both.
    /// </summary>
    public enum RENDER_QUEUE { TEST_SHADER = 3020, DIALOG_BOX = 3040, ERROR_DIALOG_BOX = 3050, POINTER = 3070 }

    /// <summary>
    /// Without a panel to be found from the node, this does nothing.
    /// </summary>
    public static void SetRenderQueue(Node pObject, RENDER_QUEUE eQueue) => pObject.Find<Panel>()?.Depth = (int)eQueue;

    public int GetCursorIndex(CURSOR_KIND eKind) => m_pCursors.GetValueOrDefault(eKind);

    public void SetCursorIndex(CURSOR_KIND eKind, int iIndex) => m_pCursors[eKind] = iIndex;

    /// <summary>
    /// A pointer that was never set starts at the screen's centre; a lookup without that fallback
    /// would give the zero point.
    /// </summary>
    public Vector2 GetPointer(POINTER_KIND eKind) => m_pPointers.GetValueOrDefault(eKind, Screen.Center);

    public void SetPointer(POINTER_KIND eKind, Vector2 vPoint) => m_pPointers[eKind] = vPoint;

    public Node? GetPointerObject(POINTER_KIND eKind) => m_pPointerObjects.GetValueOrDefault(eKind);

    public bool IsButtonActive(BUTTON_KIND eKind) => m_pButtons.GetValueOrDefault(eKind);

    public void SetButtonActive(BUTTON_KIND eKind, bool bActive) => m_pButtons[eKind] = bActive;

    public float GetPinchValue() => m_fPinchValue;

    public void SetPinchValue(float fValue) => m_fPinchValue = fValue;

    public void SetDisablePointerTouch(POINTER_KIND eKind, bool bDisable) => m_pTouchDisabled[eKind] = bDisable;

    public bool DisablePointerMove() => m_bDisablePointerMove;

    public void SetDisablePointerMove(bool bDisable) => m_bDisablePointerMove = bDisable;

    protected override void OnStart()
    {
        if (showDebugMenu)
            Assets.Create("Prefab/UI/VitaDebugMenu", Node);
    }
}
