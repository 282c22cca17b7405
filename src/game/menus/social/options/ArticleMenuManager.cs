namespace Velmora.Game;

/// <summary>The legal tab: links to the terms and the privacy policy. One that the deployment lacks is greyed out.</summary>
public sealed class ArticleMenuManager : OptionMenuBase
{
    protected override Msg? Title => Msg.OPT_ARTICLE;

    public override void PikOnButtonClick(Node pButton)
    {
        if (_GetUrl(pButton) is not { } strUrl)
            return;
        _PlaySE(SE_LIST.SYS_ENTER);
        GlobalVariable.ShowBrowser(strUrl);
    }

    protected override void OnStart()
    {
        foreach (var pButton in Node.AllInChildren<Button>())
            pButton.Available = _GetUrl(pButton.Node) != null;
    }

    private static string? _GetUrl(Node pButton) => pButton.Name switch
    {
        "0_UserAgreement" => GameSettings.GetTermsUrl(IsJapanese),
        "3_PrivacyPolicy" => GameSettings.GetPage("PrivacyUrl", IsJapanese),
        _ => null,
    };
}
