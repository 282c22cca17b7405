/*
 * Builds the pages of the campaign map and hangs the stage buttons on them. _BuildPages has to run
 * before the code that uses LastPage or places a button, since both depend on m_pPageList. The
 * current page is not stored but worked out from the scroll offset, and the wipe icons and
 * _TurnPage go by that. The opening story makes its own buttons through the same _CreateButton and
 * _Place.
 */
namespace Velmora.Game;

// The three pages and the stage buttons on them.
public sealed partial class SingleMapManager
{
    private const int PageWidth = 1136;

    private static readonly string[] PageTextures = ["bg_0010", "bg_0012", "bg_0013"];

    private readonly List<Node> m_pPageList = [];
    private readonly List<NpcInfoButton> m_pButtonList = [];

    public enum WipeIcon
    {
        Left,
        Right,
    }

    private ScrollView m_pScroll => field ??= Node.Get<ScrollView>("BG_Offset/Scroll");
    private int LastPage => m_pPageList.Count - 1;

    private void _BuildPages()
    {
        var pGrid = m_pScroll.Node.Get<Grid>("Grid");
        foreach (var strTexture in PageTextures)
        {
            var pPage = m_pScroll.Node.Child("item").Clone(pGrid.Node);
            (pPage.Name, pPage.Active) = ($"BG{m_pPageList.Count + 1:000}", true);
            pPage.Get<Image>().Picture = Assets.Picture("design/UI/SingleMap/" + strTexture);
            m_pPageList.Add(pPage);
        }

        pGrid.Layout();
        foreach (var (iStage, strColumns) in TableText.Rows(Assets.Text("data/NpcDataList")).Index())
        {
            // The button must exist before its line can be judged. A refused line still uses up
            // its number, so stage numbers follow the lines of the table.
            var pButton = _CreateButton(iStage);
            if (pButton.Initialize(iStage, strColumns))
                _Place(pButton, pButton.GetPageIndex() - 1);
            else
                pButton.Node.Destroy();
        }
    }

    private NpcInfoButton _CreateButton(int iStage)
    {
        var pButton = m_pScroll.Node.Child("Button").Clone(m_pScroll.Node);
        pButton.Name = $"{iStage:000}";
        return pButton.Get<NpcInfoButton>();
    }

    private void _Place(NpcInfoButton pButton, int iPage)
    {
        // The parent comes first, because SetPosition gives a place relative to the page.
        pButton.Node.SetParent(m_pPageList[iPage]);
        pButton.SetPosition();
        m_pButtonList.Add(pButton);
    }

    private void _ShowStages(bool bShown) => m_pButtonList.ForEach(pButton => pButton.Node.Active = bShown);

    private void _SetPageColliders(bool bEnabled) => m_pPageList.ForEach(pPage => pPage.Get<BoxCollider>().Enabled = bEnabled);

    private Node _GetWipeIcon(WipeIcon eIcon) => Node.Child($"Window/WipeIcon/{eIcon}");

    /// <summary>
    /// The offset falls from 0 to -2272 over three pages, and the page changes halfway: -500 gives
    /// 0.94 and so page 0, -600 gives 1.03 and so page 1. The clamp covers scrolling past either
    /// end.
    /// </summary>
    private int _GetPage() => Math.Clamp((int)((PageWidth / 2f - m_pScroll.Offset) / PageWidth), 0, LastPage);

    private void _DistWipeIconObj()
    {
        // The story is fixed to the last page, so neither direction is offered during it.
        _GetWipeIcon(WipeIcon.Left).Active = !IsOpeningStory && _GetPage() > 0;
        _GetWipeIcon(WipeIcon.Right).Active = !IsOpeningStory && _GetPage() < LastPage;
    }

    private void _TurnPage(int iStep)
    {
        // Turning away would take the stage or button the guide points at out of view.
        if (IsSpStage() || IsGuidePointing)
            return;
        m_pScroll.CenterOn(m_pPageList[Math.Clamp(_GetPage() + iStep, 0, LastPage)]);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }
}
