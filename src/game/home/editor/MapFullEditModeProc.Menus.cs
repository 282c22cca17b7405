/*
 * Ties the editor's buttons to its state machine and switches between its menus. _BindButtons maps
 * each button node to a TouchObject, and the standby or placing step takes the recorded value
 * through _TakeButton. _OnMenuButton serves the standby step, while the buttons for a lifted
 * object are handled by the placing step. _MenuAllDispOFF is the blank start from which other
 * methods turn on the menus they need.
 */
namespace Velmora.Game;

// The scene's menus and buttons. A click only records its button; the next step acts on it.
public sealed partial class MapFullEditModeProc
{
    private const string ActiveModeSprite = "btn_0202";
    private const string OtherModeSprite = "btn_0207";

    private readonly Dictionary<Node, TouchObject> m_pButtonList = [];
    /// <summary>
    /// Holds one click at most: a second one before the next step replaces the first.
    /// </summary>
    private TouchObject m_eSelectButton;

    /// <summary>
    /// Most names double as child node names, and _BindButtons loops from StorageMenuBtn up to Max,
    /// so a new button must stand between those two.
    /// </summary>
    private enum TouchObject
    {
        None, StorageMenuBtn, SaveBtn, CanselBtn, InfoBtn, NoBtn, OnBtn, Turn, StairsBtn, StorageBtn, AllStorageBtn,
        NormalEditBtn, FreeEditBtn, Max,
    }

    /// <summary>
    /// This and the properties below look their target up on first use and keep it.
    /// </summary>
    private Node m_pAnchorObj => field ??= Scene.Get(GlobalVariable.AnchorPath);
    private Node m_pTopMenuObj => field ??= m_pAnchorObj.Child("Editor/TopMenuContainer/TopMenu");
    private MessageBoxManager m_pMessageBoxMng => field ??= m_pAnchorObj.Get<MessageBoxManager>("Editor/MessageBox");
    private FullEditStorageMenuManager m_pStorageMenuMng => field ??= m_pAnchorObj.Get<FullEditStorageMenuManager>("StorageMenu");

    private FullEditInfoMenuManage m_pInfomationMenuMng =>
        field ??= m_pAnchorObj.Get<FullEditInfoMenuManage>("Editor/InfoContainer/Information");

    private FullEditOperationMenuMng m_pOparationMenuMng =>
        field ??= m_pAnchorObj.Get<FullEditOperationMenuMng>("Editor/OparationContainer/Oparation");

    public void PikOnButtonClick(Node pButton)
    {
        // A node that was never bound gives None, the enum's zero value, which also drops a click
        // still waiting.
        m_eSelectButton = m_pButtonList.GetValueOrDefault(pButton);
        if (m_eSelectButton != TouchObject.None)
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    private void _BindButtons()
    {
        for (var eButton = TouchObject.StorageMenuBtn; eButton < TouchObject.Max; eButton++)
        {
            // Two names differ from their nodes: StorageMenuBtn is the "StorageBtn" of the top
            // menu, since the operation bar has a StorageBtn of its own, and Turn is "TurnBtn".
            var pButton = eButton switch
            {
                TouchObject.StorageMenuBtn => m_pTopMenuObj.Child("StorageBtn"),
                TouchObject.SaveBtn or TouchObject.CanselBtn or TouchObject.AllStorageBtn => m_pTopMenuObj.Child($"{eButton}"),
                TouchObject.NormalEditBtn or TouchObject.FreeEditBtn => m_pInfomationMenuMng.Node.Child($"{eButton}"),
                TouchObject.Turn => m_pOparationMenuMng.Node.Child("TurnBtn"),
                _ => m_pOparationMenuMng.Node.Child($"{eButton}"),
            };
            m_pButtonList[pButton] = eButton;
            // pButton is declared inside the loop, so each handler captures its own node.
            pButton.Get<Button>().Clicked += () => PikOnButtonClick(pButton);
        }
    }

    private TouchObject _TakeButton()
    {
        // Reading empties the slot, so one click acts only once.
        var eButton = m_eSelectButton;
        m_eSelectButton = TouchObject.None;
        return eButton;
    }

    private void _OnMenuButton(TouchObject eButton)
    {
        switch (eButton)
        {
            // With an empty storage no case matches, and the click is used up without effect.
            case TouchObject.StorageMenuBtn when m_pFacilityStorageList.Count > 0:
                _OpenStorageMenu();
                break;
            // Both buttons only ask whether to end; _StepDialog then fades out on a yes and
            // returns to Standby on a no.
            case TouchObject.SaveBtn or TouchObject.CanselBtn:
                GlobalVariable.ShowDialog(BtnType.SelectBtn, FixedText.EditTitle, FixedText.EndEditQuestion);
                m_eState = State.Dialog;
                break;
            case TouchObject.AllStorageBtn:
                _StoreEverything();
                break;
            case TouchObject.NormalEditBtn when IsFree:
                _ChangeEditMode(EditMode.Normal);
                break;
            case TouchObject.FreeEditBtn when !IsFree:
                _ChangeEditMode(EditMode.Free);
                break;
        }
    }

    private void _ChangeEditMode(EditMode eMode)
    {
        m_eEditMode = eMode;
        // Bridges are cleared for both modes and built again for the normal one only, so the free
        // mode is left without them.
        MapManager.DeleteRainbowBridgeBlock();
        if (!IsFree)
            MapManager.CreateRainbowBridgeBlock();
        m_pInfomationMenuMng.Node.Get<Image>("NormalEditBtn").Sprite = IsFree ? OtherModeSprite : ActiveModeSprite;
        m_pInfomationMenuMng.Node.Get<Image>("FreeEditBtn").Sprite = IsFree ? ActiveModeSprite : OtherModeSprite;
    }

    private void _MenuAllDispOFF()
    {
        // The information plate is left as it is, so it can stay up while an object is held;
        // callers that want it hidden do so themselves.
        m_pOparationMenuMng.SetFacilityName(null);
        m_pTopMenuObj.Active = m_pOparationMenuMng.Node.Active = m_pStorageMenuMng.Node.Active = false;
    }

    /// <summary>Back to the fortress and its buttons.</summary>
    private void _CloseMenuWindow()
    {
        _MenuAllDispOFF();
        m_bStorageMenu = false;
        m_pInfomationMenuMng.Node.Active = m_pTopMenuObj.Active = true;
        m_pInfomationMenuMng.Reflesh();
        m_eState = State.Standby;
    }
}
