/*
 * Shows a notice page with an optional link and a switch for whether it appears at game start.
 * Initialize opens the page and draws the saved setting; the close button or the back key hides it
 * and raises m_bClose, which IsClose reports. The switch changes the setting in the system data,
 * saves it and redraws from there.
 */
namespace Velmora.Game;

/// <summary>The notice window. There is no embedded browser: it greets the player and links to the page, if there is one.</summary>
public sealed class InfoWebViewManager : Component, IButtonOwner
{
    public bool m_bClose;
    private string? m_strUrl;

    public void Initialize(WebViewStyle eStyle, string? strUrl)
    {
        (m_bClose, m_strUrl) = (false, strUrl);
        Node.Child("Page").Active = true;
        // Without an address the button is hidden, so the player has no link to press.
        Node.Child("Page/LinkBtn").Active = !string.IsNullOrEmpty(strUrl);
        _ShowSwitch();
        // Other styles keep the title they have until SetTitle is called or the switch is pressed.
        if (eStyle == WebViewStyle.Startup)
            SetTitle(MessageManager.GetText(Msg.DLG_NOTICE_TITLE));
    }

    public bool IsClose() => m_bClose;

    public void SetTitle(string strTitle) => Node.Get<Label>("Bar/Label").Text = strTitle;

    public void OnCloseButtonClick()
    {
        m_bClose = true;
        Node.Child("Page").Active = false;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
    }

    public void PikOnButtonClick(Node pButton)
    {
        if (pButton == Node.Child("Bar/CloseBtn"))
            OnCloseButtonClick();
        else if (pButton == Node.Child("Bar/DispBtn"))
            _ToggleShowAtStart();
        else if (pButton == Node.Child("Page/LinkBtn"))
            GlobalVariable.ShowBrowser(m_strUrl);
    }

    protected override void OnUpdate()
    {
        if (Input.TryTakeBack())
            OnCloseButtonClick();
    }

    private void _ToggleShowAtStart()
    {
        var pSettings = GlobalVariable.GetSystemData();
        // Flips 0 to 1 and 1 to 0. Another value is kept as it is, and _ShowSwitch draws it as
        // OFF.
        if (pSettings.showInfo is 0 or 1)
            pSettings.showInfo = 1 - pSettings.showInfo;
        FacilityDataManager.SaveSystemData();
        SetTitle(MessageManager.GetText(Msg.DLG_NOTICE_TITLE));
        _ShowSwitch();
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    private void _ShowSwitch()
    {
        var bOn = GlobalVariable.GetSystemData().showInfo == 1;
        Node.Get<Image>("Bar/DispBtn").Sprite = bOn ? "btn_0202" : "btn_0229";
        Node.Get<Label>("Bar/DispBtn/Label").Text = $"{MessageManager.GetText(Msg.DLG_SHOW_IN_GAME_START)} {(bOn ? "ON" : "OFF")}";
    }
}
