/*
 * Drives the image window and the white fade, whose nodes are looked up at each use. The window
 * opens and closes at once, so its query has nothing to wait for. The fade takes time:
 * StartWhiteFade raises a flag, the tween's callback drops it, and IsWhiteFade reports it in
 * between. _HideScreens, reached through AllOff, closes both and drops the flag too.
 */
namespace Velmora.Game;

// The image window and the white fade.
public sealed partial class TutorialUiManager
{
    private bool m_bWhitePanelTweenerPlay;

    private Node ScreenWindow => Node.Child("ScreenWindow");
    private Node WhitePanel => Node.Child("WhiteFade");

    /// <summary>Puts an image into the window, with its title. A missing image changes nothing.</summary>
    public void ChangeScreenWindowTexture(string fileName)
    {
        // These pictures have one file for every language. Others depend on it: screenshot_008
        // loads as screenshot_008_e in English and as screenshot_008_j in any other language, with
        // the second title.
        var bWordless = fileName is "single_sp_0026" or "single_sp_0027" or "single_sp_0028";
        var strSuffix = bWordless ? "" : GlobalVariable.GetSystemData().GetLanguage() == LanguageType.English ? "_e" : "_j";
        if (Assets.FindPicture($"design/UI/Tutorial/{fileName}{strSuffix}") is not { } pPicture)
            return;

        LoadCallback(pPicture, null);
        ScreenWindow.Get<Label>("Title").Text = fileName switch
        {
            _ when bWordless || fileName == "screenshot_015" => "",
            "screenshot_008" or "screenshot_009" => MessageManager.GetText(Msg.TUTORIAL_SCREENSHOT_TITLE_2),
            "screenshot_006" or "screenshot_007" or "screenshot_010" => MessageManager.GetText(Msg.TUTORIAL_SCREENSHOT_TITLE_3),
            _ => MessageManager.GetText(Msg.TUTORIAL_SCREENSHOT_TITLE_1),
        };
    }

    /// <summary>
    /// An object that is not a Picture becomes null in the cast and so takes the current picture
    /// away.
    /// </summary>
    public void LoadCallback(object? pObject, object? pLoadData) =>
        ScreenWindow.Get<Image>("Texture").Picture = pObject as Picture;

    public void InitScreenWindowAnime() => ScreenWindow.Active = true;

    /// <summary>
    /// True closes the window, while false changes nothing.
    /// </summary>
    public void StartScreenWindowAnime(bool bForward)
    {
        if (bForward)
            ScreenWindow.Active = false;
    }

    public bool IsScreenWindowAnime() => false;

    /// <summary>The panel stays until <see cref="AllOff"/>.</summary>
    public void StartWhiteFade()
    {
        WhitePanel.Active = m_bWhitePanelTweenerPlay = true;
        var pTween = WhitePanel.Get<Tween>("Sprite");
        // Set before Play, so that the end of the tween cannot be missed.
        pTween.Finished = onFinished;
        pTween.Play();
        SetWhiteFadeLabel("");
    }

    public bool IsWhiteFade() => m_bWhitePanelTweenerPlay;

    public void SetWhiteFadeLabel(string text) => WhitePanel.Get<Label>("Label").Text = text;

    public void onFinished() => m_bWhitePanelTweenerPlay = false;

    private void _HideScreens()
    {
        ScreenWindow.Active = WhitePanel.Active = m_bWhitePanelTweenerPlay = false;
        ScreenWindow.Get<Label>("Title").Text = "";
        SetWhiteFadeLabel("");
    }
}
