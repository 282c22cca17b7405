/*
 * Builds the storage window's entries from the editor's stored objects and records what the player
 * does with them. Initialize rebuilds the entries and clears the flags; a click or the back key
 * then only sets m_bClose or m_bSelect, which the editor polls while it stands by.
 */
namespace Velmora.Game;

/// <summary>The shelf of the layout editor's storage, with one entry for each kind and level.</summary>
public sealed class FullEditStorageMenuManager : Component, IButtonOwner
{
    private const int EntriesInView = 8;

    public bool m_bClose;
    public bool m_bSelect;

    private readonly List<FullEditStorageItemManager> m_pItemList = [];
    private int m_iSelectIndex = -1;

    public void Initialize(MapFullEditModeProc pEditor)
    {
        m_pItemList.ForEach(pEntry => pEntry.Node.Destroy());
        m_pItemList.Clear();
        var pGrid = Node.Child("Offset/List/Grid");
        foreach (var (i, pFacility) in pEditor.GetFacilityStorageList().Index())
        {
            // Equal objects are merged: three of one type and level give one entry showing ×3.
            // Objects of type None get no entry.
            if (m_pItemList.Find(pEntry => pEntry.IsContains(pFacility)) is { } pSame)
            {
                pSame.Add(pFacility);
            }
            else if (pFacility.m_eFacilityType != FacilityType.None)
            {
                var pRow = pGrid.Child("item").Clone(pGrid, true);
                // The number is the storage index of the entry's first object, so merged objects
                // leave gaps: A, A, B gives item000 and item002.
                pRow.Name = $"item{i:000}";
                m_pItemList.Add(pRow.Get<FullEditStorageItemManager>());
                m_pItemList[^1].Initialize(pFacility);
            }
        }

        pGrid.Get<Grid>().Layout();
        var pScrollView = Node.Get<ScrollView>("Offset/List");
        // Scrolling starts with the ninth entry.
        pScrollView.Enabled = m_pItemList.Count > EntriesInView;
        pScrollView.ResetPosition();
        (m_bClose, m_bSelect, m_iSelectIndex) = (false, false, -1);
    }

    public void CloseButtonClick()
    {
        m_bClose = true;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
    }

    public void PikOnButtonClick(Node pButton)
    {
        // FindIndex gives -1 for a node that is not an entry, and the click is then ignored.
        if (m_pItemList.FindIndex(pEntry => pEntry.Node == pButton) is not (>= 0 and var index))
            return;
        (m_iSelectIndex, m_bSelect) = (index, true);
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
    }

    /// <summary>The first object of the entry picked. Valid while <see cref="m_bSelect"/> is set.</summary>
    public FacilityBaseClass GetSelectFacility() => m_pItemList[m_iSelectIndex].GetFacility();

    protected override void OnUpdate()
    {
        // The back key is not asked for during a touch, so it cannot close the window in the
        // middle of one.
        if (!InputManager.Instance.IsTouch() && Input.TryTakeBack())
            CloseButtonClick();
    }
}
