/*
 * Pages through an event's explanation. Initialize reads the script into m_pPageDataList, and
 * _ShowPage then lays out one page by its pImageValue: a name in s_pGuides shows a built-in guide,
 * another name is downloaded. The download answers later through TextureLoadCallback, so
 * m_iPageIndex must already name the page on show when the request goes out.
 */
namespace Velmora.Game;

/// <summary>
/// The pages that explain an event: a downloaded picture or a guide on each. The owner polls <see cref="IsClose"/>.
/// </summary>
public sealed class HowToPlayManager : Component, IButtonOwner
{
    private const string GuideFolder = "Design/UI/Tutorial/chara/";

    /// <summary>
    /// Maps a page's image name to a built-in guide picture. A name that is missing here, other
    /// than "" or "NONE", is requested from the asset host instead.
    /// </summary>
    private static readonly Dictionary<string, string> s_pGuides = new()
    {
        ["MAID_YELLOW"] = "tutorial_01",
        ["MAID_RED"] = "single_sp_0013",
        ["MAID_BLUE"] = "single_sp_0014",
        ["MAID_GREEN"] = "single_sp_0015",
        ["MAID_PURPLE"] = "single_sp_0016",
        ["MAID_ORRIN"] = "single_sp_0030",
        ["MAID_NIGHT"] = "tutorial_15",
    };

    private List<HowToPlayPage> m_pPageDataList = [];
    private bool m_bClose;
    private int m_iPageIndex;
    private int m_iTextureVer;

    private Image m_pTexture => Node.Get<Image>("Texture");
    private Image m_pMaidTexture => Node.Get<Image>("MaidTex");
    private Node m_pTextWindow => Node.Child("Text");
    private Node m_pMaidTextWindow => Node.Child("TalkWindow");
    private Node m_pNextBtn => Node.Child("WipeIcon/Right");
    private Node m_pBackBtn => Node.Child("WipeIcon/Left");
    private Node m_pCloseBtn => Node.Child("CloseBtn");

    /// <summary>A script that cannot be read leaves the window closed.</summary>
    public void Initialize(string base64Data, int iTextureVer)
    {
        m_pPageDataList = HowToPlayScript.Read(base64Data) ?? [];
        (m_bClose, m_iTextureVer) = (m_pPageDataList.Count == 0, iTextureVer);
        if (!m_bClose)
            _ShowPage(0);
    }

    public bool IsClose() => m_bClose;

    public void PikOnButtonClick(Node pButton)
    {
        if (pButton == m_pCloseBtn)
        {
            m_bClose = true;
            SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
        }
        else if (pButton == m_pBackBtn || pButton == m_pNextBtn)
        {
            // The clamp keeps the index on a page: with three pages, a step on from index 2 stays
            // at 2. It needs at least one page, as a lower bound above the upper one throws.
            _ShowPage(Math.Clamp(m_iPageIndex + (pButton == m_pNextBtn ? 1 : -1), 0, m_pPageDataList.Count - 1));
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        }
    }

    /// <param name="pObject">The page that asked, which the player may have left by now.</param>
    /// <param name="pLoadData">Its picture, or null.</param>
    public void TextureLoadCallback(object? pObject, object? pLoadData)
    {
        // The request carries its page along, so a late picture for a page already left is
        // ignored. ElementAtOrDefault covers an index kept from an earlier script after the list
        // has become empty.
        if (Equals(pObject, m_pPageDataList.ElementAtOrDefault(m_iPageIndex)))
            m_pTexture.Picture = pLoadData as Picture;
    }

    protected override void OnUpdate()
    {
        // The dialog test comes first, so a back press under an open dialog is not taken from it.
        if (!GlobalVariable.IsShowDialog() && Input.TryTakeBack())
            PikOnButtonClick(m_pCloseBtn);
    }

    private static void _ShowText(Node pWindow, string strText)
    {
        pWindow.Active = strText != "";
        pWindow.Get<Label>("Label").Text = ArabicFixer.Fix(strText);
    }

    private void _ShowPage(int iPage)
    {
        m_iPageIndex = iPage;
        var pPage = m_pPageDataList[iPage];
        var strGuide = s_pGuides.GetValueOrDefault(pPage.pImageValue);
        var bPicture = strGuide == null && pPage.pImageValue is not ("" or "NONE");
        (m_pMaidTexture.Node.Active, m_pTexture.Node.Active) = (strGuide != null, bPicture);
        _ShowText(m_pMaidTextWindow, strGuide != null ? pPage.pTextValue : "");
        _ShowText(m_pTextWindow, bPicture ? pPage.pTextValue : "");
        if (strGuide != null)
            m_pMaidTexture.Picture = Assets.Picture(GuideFolder + strGuide);
        else if (bPicture)
            _RequestPicture(pPage);

        // The index counts from 0 and the label from 1: index 0 of three pages reads "1/3", with
        // only the next button shown.
        Node.Get<Label>("Label").Text = $"{iPage + 1}/{m_pPageDataList.Count}";
        (m_pBackBtn.Active, m_pNextBtn.Active) = (iPage > 0, iPage + 1 < m_pPageDataList.Count);
    }

    private void _RequestPicture(HowToPlayPage pPage)
    {
        // Cleared before the request, or the previous page's picture would stand beside the new
        // text until the load ends.
        m_pTexture.Picture = null;
        // English gets the "_e" picture and other languages "_j", so "abc" becomes "abc_e" or
        // "abc_j".
        var strName = pPage.pImageValue + (GlobalVariable.GetSystemData().GetLanguage() == LanguageType.English ? "_e" : "_j");
        AssetBundleManager.Instance.LoadData(strName, strName, pPage, m_iTextureVer, bMusic: false, TextureLoadCallback);
    }
}
