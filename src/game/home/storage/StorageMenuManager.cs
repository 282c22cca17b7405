/*
 * Builds a row for each occupied storage slot and turns input into flags, which a controller reads
 * through the Is methods. A click on a row sets m_iSelectIndex and m_bSelect together, after which
 * the GetSelect methods answer from that row. OnUpdate does one of three things a frame: follow an
 * open question, take a back press, or track the touch. Initialize rebuilds the rows and drops the
 * pick.
 */
namespace Velmora.Game;

/// <summary>The shelf of stored facilities. It reports the entry picked; the home controller takes it out and places it.</summary>
public sealed class StorageMenuManager : Component, IButtonOwner
{
    private const int EntriesInView = 8;

    public bool m_bClose;
    public bool m_bFullEditMode;
    public bool m_bSelect;

    /// <summary>The touch is on the close button or on an entry.</summary>
    public bool m_bTouchFlag;

    /// <summary>The touch belongs to the window, so its end does not close it.</summary>
    public bool m_bWindowTouchFlag;

    private readonly List<StorageItemManager> m_pItemList = [];
    /// <summary>
    /// A position in m_pItemList, not in the storage list; -1 while nothing is picked, when
    /// Selected would throw.
    /// </summary>
    private int m_iSelectIndex = -1;
    private DialogBoxManager? m_pDialog;

    private Node m_pListWindow => field ??= Node.Child("List/Offset/List/Grid");
    private StorageItemManager Selected => m_pItemList[m_iSelectIndex];

    public void Initialize()
    {
        m_pItemList.ForEach(pEntry => pEntry.Node.Destroy());
        m_pItemList.Clear();
        foreach (var (index, pItem) in GlobalVariable.GetStorageList().Index())
        {
            // Empty slots get no row but still use up an index. For a list of A, None, B the rows
            // carry 0 and 2, so GetSelectFacilityIndex still points into the storage list.
            if (pItem.m_eType == FacilityType.None)
                continue;
            // Clones are renamed to item000 and so on, which leaves the name "item" to the
            // template that each pass looks up.
            var pRow = m_pListWindow.Child("item").Clone(m_pListWindow, true);
            pRow.Name = $"item{index:000}";
            m_pItemList.Add(pRow.Get<StorageItemManager>());
            m_pItemList[^1].Initialize(index, pItem);
        }

        m_pListWindow.Get<Grid>().Layout();
        var pScrollView = Node.Get<ScrollView>("List/Offset/List");
        pScrollView.Enabled = m_pItemList.Count > EntriesInView;
        pScrollView.ResetPosition();

        (m_pDialog, m_iSelectIndex) = (null, -1);
        m_bClose = m_bFullEditMode = m_bSelect = m_bTouchFlag = false;
    }

    public void CloseButtonClick()
    {
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
        m_bClose = true;
    }

    public void PikOnButtonClick(Node pButton)
    {
        if (pButton == Node.Child("Container/Infomation/OkBtn"))
        {
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
            // The answer comes in a later frame: _PollDialog raises m_bFullEditMode if it is yes.
            m_pDialog = GlobalVariable.ShowDialog(BtnType.SelectBtn, FixedText.StorageTitle, FixedText.EnterEditModeQuestion);
            m_bWindowTouchFlag = true;
        }
        else if (pButton == Node.Child("List/Offset/Window"))
            m_bWindowTouchFlag = true;
        else if (_IndexOf(pButton) is >= 0 and var index)
        {
            (m_iSelectIndex, m_bSelect) = (index, true);
            SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        }
    }

    public void ItemTouchEvent()
    {
        if (!InputManager.Instance.IsTouch())
        {
            m_bTouchFlag = m_bWindowTouchFlag = false;
            return;
        }

        var vTouch = InputManager.Instance.GetTouchPos();
        var pHit = UiPointer.NodeAt(new Vector2(vTouch.X, vTouch.Y));
        // Once the finger has been on a row or the close button, the flag holds until the touch
        // ends, even if the finger slides off.
        m_bTouchFlag |= pHit == Node.Child("List/Offset/CloseBtn") || _IndexOf(pHit) >= 0;
    }

    public bool IsClose() => m_bClose;
    public bool IsSelect() => m_bSelect;
    public bool IsFullEditMode() => m_bFullEditMode;
    public bool IsTouch() => m_bTouchFlag;
    public bool IsWindowTouch() => m_bWindowTouchFlag;
    /// <summary>
    /// Clearing the flag leaves m_iSelectIndex alone, so the picked entry can still be read
    /// afterwards.
    /// </summary>
    public void SetSelect(bool bFlag) => m_bSelect = bFlag;

    /// <summary>The picked entry's place in the player's storage list. Like the getters below, valid while one is picked.</summary>
    public int GetSelectFacilityIndex() => Selected.GetIndex();
    public FacilityType GetSelectFacilityType() => Selected.GetFacilityType();
    public int GetSelectFacilityLevel() => Selected.GetLevel();
    public DateTime GetSelectFacilityTime() => Selected.GetTime();
    public MonumentType GetSelectMonumentType() => Selected.GetMonumentType();
    public bool IsUse() => Selected.IsUse();
    public DateTime GetSelectFacilityBoostTime() => Selected.GetBoostTime();

    protected override void OnUpdate()
    {
        if (m_pDialog != null)
            _PollDialog(m_pDialog);
        else if (Input.TryTakeBack())
        {
            CloseButtonClick();
        }
        else
            ItemTouchEvent();
    }

    private void _PollDialog(DialogBoxManager pDialog)
    {
        // ItemTouchEvent, which would clear this flag, does not run while the question is open, so
        // the touch that answers it still counts as the window's.
        m_bWindowTouchFlag = true;
        if (!pDialog.IsClose())
            return;
        m_bFullEditMode |= pDialog.IsOk();
        GlobalVariable.CloseDialog();
        m_pDialog = null;
    }

    /// <summary>
    /// Gives -1 for a node that is not a row; callers rely on that to ignore other hits.
    /// </summary>
    private int _IndexOf(Node? pNode) => m_pItemList.FindIndex(pEntry => pEntry.Node == pNode);
}
