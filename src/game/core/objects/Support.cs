namespace Velmora.Game;

/// <summary>The error dialog's support button: opens a mail that quotes the player id and the error.</summary>
public sealed class Support : Component, IButtonOwner
{
    public void PikOnButtonClick(Node pButton) => GlobalVariable.ShowBrowser(GlobalVariable.PrepareErrorMessageToSend());
}
