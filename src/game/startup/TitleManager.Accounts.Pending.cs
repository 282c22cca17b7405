namespace Velmora.Game;

// TODO: the account-service and games-services panels, and the games-services sign-out in TryConnect.
public sealed partial class TitleManager
{
    public void CloseButton()
    {
        _PlaySE(SE_LIST.SYS_CANCEL);
        m_pTitleSplashObj.Active = true;
        Node.Child("DialogIrregular_Exit").Active = false;
    }

    public void TryConnect() => _WipeAndRestart();

    // First frame: the silent games-services sign-in when the settings hold such an id.
    private void _InitAccounts() { }

    private void _HideAccountLoginButton() { }

    private void UIControllerKEPAndGoogle() { }
}
