namespace Velmora.Game;

/// <summary>The credits tab. It also holds a support form, which sends nothing, so no button leads to it.</summary>
public sealed class CreditMenuManager : OptionMenuBase
{
    [Setting] public bool tashkeel;
    [Setting] public bool hinduNumbers;

    protected override Msg? Title => Msg.OPT_CREDIT;

    public void SuppButtonShow() => _ShowForm(true);

    public void SuppButtonCancel() => _ShowForm(false);

    public void SendButton() => _PlaySE(SE_LIST.SYS_CANCEL);

    public override void PikOnButtonClick(Node pButton) =>
        GlobalVariable.ShowBrowser($"mailto:{GameSettings.SupportAddress}?&attachment=a.txt");

    protected override void OnWake()
    {
        // The table of credits ships with the game; the line itself names whoever the settings name.
        _ = Assets.Text("data/Credit");
        Node.Get<Label>("List/item/Label").Text = FixedText.Credits(GameSettings.Developer, GameSettings.Publisher);
        Node.Get<Label>("SuppWindow/Window/Title").Text = FixedText.SupportCaption(tashkeel, hinduNumbers);
    }

    private void _ShowForm(bool bShow)
    {
        (Node.Child("SuppWindow").Active, Node.Child("List").Active) = (bShow, !bShow);
        InputManager.Instance.m_bTouchGUI = bShow;
        SetOperation(bShow);
        _PlaySE(SE_LIST.SYS_CANCEL);
    }
}
