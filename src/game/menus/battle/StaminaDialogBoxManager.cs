/*
 * Works out how much stamina the player can still take and offers one to three points of it.
 * Initialize either closes the dialog at once or fills in the buttons, and OnUpdate then keeps the
 * recovery time current. A click, or the back input passed on as a click on CloseBtn, stores the
 * choice and sets m_bClose, after which IsClose and GetSelectBtn give the outcome.
 */
namespace Velmora.Game;

/// <summary>
/// The order carries meaning: a click adds its points to CanselBtn, so One, Tow and Three must
/// follow it directly.
/// </summary>
public enum StaminaDialogBtnType { None, CanselBtn, One, Tow, Three, Max }

/// <summary>Offers one to three points of stamina for crystals. It reports the choice; its owner does the buying.</summary>
public sealed class StaminaDialogBoxManager : Component, IButtonOwner
{
    public State m_eState;
    public StaminaDialogBtnType m_eSelectBtn;
    public bool m_bClose;

    /// <summary>Only <see cref="None"/> is in use: the dialog asks nothing before its offer.</summary>
    public enum State { None, SelectAge, Warning }

    /// <summary>The offers, by the points that they add less one.</summary>
    public enum ButtonList { One, Tow, Three, Max }

    public void Initialize()
    {
        // With no room left the dialog counts as closed straight away and no button is prepared.
        var iRoom = StaminaClass.Full - GlobalVariable.GetPlayerInfo().GetStaminaNum();
        m_bClose = iRoom <= 0;
        if (m_bClose)
            return;

        for (var eButton = ButtonList.One; eButton < ButtonList.Max; eButton++)
        {
            var (pButton, iPoints) = (_Button(eButton), _GetPoints(eButton));
            // A room of 2 leaves the first two offers clickable and turns off the collider of the
            // third.
            pButton.Get<BoxCollider>().Enabled = iPoints <= iRoom;
            pButton.Get<Image>().Sprite = iPoints <= iRoom ? "btn_0202" : "btn_0207";
            pButton.Get<Label>("Title").Text =
                MessageManager.GetText(iPoints == 1 ? Msg.DLG_STAMINA_BUTTON_TITLE : Msg.DLG_STAMINA_BUTTONS_TITLE, $"{iPoints}");
            pButton.Get<Label>("Crystal").Text = $"{FacilityItemManager.Instance.GetStaminaData(iPoints - 1)}";
        }

        _ShowTime();
        GlobalVariable.ChangeUILabelFont(Node);
    }

    public StaminaDialogBtnType GetSelectBtn() => m_eSelectBtn;

    public bool IsClose() => m_bClose;

    /// <summary>The dialog has no pointer to show.</summary>
    public void SetActivePointer(bool bActive)
    {
    }

    public void PikOnButtonClick(Node pButton)
    {
        // A node that is no offer yields 0 and so becomes CanselBtn, while Button2 yields 2 and
        // becomes Tow.
        var iPoints = Enum.GetValues<ButtonList>().Where(eButton => eButton != ButtonList.Max && _Button(eButton) == pButton)
            .Select(_GetPoints).FirstOrDefault();
        (m_bClose, m_eState, m_eSelectBtn) = (true, State.None, StaminaDialogBtnType.CanselBtn + iPoints);
        SoundManager.Instance.PlaySE(iPoints > 0 ? SE_LIST.SYS_ENTER : SE_LIST.SYS_CANCEL);
    }

    protected override void OnUpdate()
    {
        // Checked before the back input is taken, so a closed dialog does not swallow it.
        if (m_bClose)
            return;
        if (Input.TryTakeBack())
        {
            PikOnButtonClick(Node.Child("CloseBtn"));
        }
        else
            _ShowTime();
    }

    private static int _GetPoints(ButtonList eButton) => (int)eButton + 1;

    private Node _Button(ButtonList eButton) => Node.Child($"Button{_GetPoints(eButton)}");

    private void _ShowTime() => Node.Get<Label>("Time/Label").Text = GlobalVariable.GetStaminaMaxTime();
}
