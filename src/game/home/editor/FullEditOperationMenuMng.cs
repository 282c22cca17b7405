/*
 * Shows the buttons that suit the lifted object's operation mode, together with the object's name
 * and level. Initialize writes the titles once; each SetMenuMode call then picks, shows and places
 * the buttons and fits the window to them. The mode and the stairs flag are kept here so that the
 * editor can read them back before it acts on a click.
 */
using static Velmora.Game.FullEditOperationMenuMng.OperationMenuButton;
using Mode = TovrinV5.Data.OperationMenuMode;

namespace Velmora.Game;

/// <summary>The layout editor's bar of buttons for the lifted object. The controller acts on their clicks.</summary>
public sealed class FullEditOperationMenuMng : Component
{
    private const int ButtonPitch = 140;
    private const float ButtonY = -242;

    /// <summary>By <see cref="OperationMenuButton"/>.</summary>
    private static readonly Msg[] s_eTitles =
    [
        Msg.IFO_GUIDE_INFO_TITLE, Msg.IFO_GUIDE_NO_TITLE, Msg.IFO_GUIDE_OK_TITLE, Msg.IFO_GUIDE_TURN_TITLE,
        Msg.IFO_GUIDE_STAIRS_TITLE, Msg.IFO_STORAGE_NAME,
    ];

    private Mode m_eType;
    private bool m_bStairsBtn = true;

    /// <summary>
    /// The member names double as child node names and their order as the index into s_eTitles, so
    /// a new button needs a node of that name and a title at the same place.
    /// </summary>
    public enum OperationMenuButton { InfoBtn, NoBtn, OnBtn, TurnBtn, StairsBtn, StorageBtn }

    public void Initialize()
    {
        foreach (var (i, eTitle) in s_eTitles.Index())
            _Button((OperationMenuButton)i).Get<Label>("Title").Text = MessageManager.GetText(eTitle);
        SetFacilityName(null);
    }

    public void SetMenuMode(FacilityBaseClass pFacility) => SetMenuMode(pFacility.GetOperationMenuMode());

    public void SetMenuMode(Mode eMode)
    {
        m_eType = eMode;
        var eShown = _GetButtons(eMode);
        foreach (var eButton in Enum.GetValues<OperationMenuButton>())
            _Button(eButton).Active = eShown.Contains(eButton);
        // Centres the row on x = 0: three buttons get the offsets -1, 0 and 1, so x is -140, 0 and
        // 140, while two stand at -70 and 70.
        foreach (var (i, eButton) in eShown.Index())
            _Button(eButton).Position = new Vector3((i - (eShown.Length - 1) / 2f) * ButtonPitch, ButtonY, 0);

        // The window is one pitch wide for each button, so three give 420; a mode without buttons
        // disables it.
        var pWindow = Node.Get<Widget>("Window");
        (pWindow.Width, pWindow.Enabled) = (ButtonPitch * eShown.Length, eShown.Length > 0);
    }

    /// <summary>
    /// Null clears the label, and an object without an item gets an empty name. LevelTitle.Format
    /// receives the level as it is, while the last branch builds the text itself and adds one, so
    /// level 0 reads as 1.
    /// </summary>
    public void SetFacilityName(FacilityBaseClass? pFacility) => Node.Get<Label>("FacilityName").Text = pFacility == null
        ? ""
        : !MessageManager.IsServerListInUse
        ? LevelTitle.Format(OperationMenuManager.GetItem(pFacility)?.GetName() ?? "", Msg.IFO_LEVEL_NAME, pFacility.m_iLevel)
        : $"{OperationMenuManager.GetItem(pFacility)?.GetName()}{FixedText.OpenBracket}"
          + $"{MessageManager.GetText(Msg.IFO_LEVEL_NAME)}{pFacility.m_iLevel + 1}{FixedText.CloseBracket}";

    public void SetStairsBtn(bool bOn)
    {
        m_bStairsBtn = bOn;
        _Button(StairsBtn).Get<Image>().Sprite = bOn ? "btn_0218" : "btn_0219";
    }

    public bool IsStairsBtn() => m_bStairsBtn;

    public Mode GetModeType() => m_eType;

    public Vector3 GetButtonPosition(OperationMenuButton eButton) => _Button(eButton).WorldPosition;

    /// <summary>
    /// The order in each array is the order of rising x on screen, and a mode not named here falls
    /// to storage and info.
    /// </summary>
    private static OperationMenuButton[] _GetButtons(Mode eMode) => eMode switch
    {
        Mode.Create => [NoBtn, OnBtn],
        Mode.CreateStairs => [NoBtn, OnBtn, StairsBtn],
        Mode.InfoOnly => [InfoBtn],
        Mode.Turn => [StorageBtn, InfoBtn, TurnBtn],
        Mode.TurnOnly => [TurnBtn],
        Mode.BlockStairs => [StorageBtn, InfoBtn, StairsBtn],
        Mode.BlockStairsTurn => [StorageBtn, InfoBtn, StairsBtn, TurnBtn],
        Mode.Erase or Mode.RemovalBtn or Mode.AlchemyBtn or Mode.CanselAlchemyBtn or Mode.None => [],
        _ => [StorageBtn, InfoBtn],
    };

    private Node _Button(OperationMenuButton eButton) => Node.Child($"{eButton}");
}
