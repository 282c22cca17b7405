namespace Velmora.Game;

/// <summary>The support tab: its button starts a mail that names the player.</summary>
public sealed class InfoMenuManager : OptionMenuBase
{
    protected override Msg? Title => Msg.OPT_INFO;

    public override void PikOnButtonClick(Node pButton) => GlobalVariable.ShowBrowser(GlobalVariable.SupportMessageToSend());
}
