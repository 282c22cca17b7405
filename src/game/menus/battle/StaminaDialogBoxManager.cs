namespace Velmora.Game;

public enum StaminaDialogBtnType { None, CanselBtn, One, Tow, Three, Max }

/// <summary>Offers one to three points of stamina for crystals. It reports the choice; its owner does the buying.</summary>
public sealed class StaminaDialogBoxManager : Component, IButtonOwner
{
    public StaminaDialogBtnType m_eSelectBtn;
    public bool m_bClose;

    public void Initialize()
    {
        var iRoom = StaminaClass.Full - GlobalVariable.GetPlayerInfo().GetStaminaNum();
        m_bClose = iRoom <= 0;
        if (m_bClose)
            return;

        for (var iPoints = 1; iPoints <= StaminaClass.Full; iPoints++)
        {
            var pButton = _Button(iPoints);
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

    public void PikOnButtonClick(Node pButton)
    {
        var iPoints = Enumerable.Range(1, StaminaClass.Full).FirstOrDefault(i => _Button(i) == pButton);
        (m_bClose, m_eSelectBtn) = (true, StaminaDialogBtnType.CanselBtn + iPoints);
        SoundManager.Instance.PlaySE(iPoints > 0 ? SE_LIST.SYS_ENTER : SE_LIST.SYS_CANCEL);
    }

    protected override void OnUpdate()
    {
        if (m_bClose)
            return;
        if (Input.TryTakeBack())
        {
            PikOnButtonClick(Node.Child("CloseBtn"));
        }
        else
            _ShowTime();
    }

    private Node _Button(int iPoints) => Node.Child($"Button{iPoints}");

    private void _ShowTime() => Node.Get<Label>("Time/Label").Text = GlobalVariable.GetStaminaMaxTime();
}
