/*
 * Turns a line of the stage table, or values given by the caller, into a map button that knows its
 * name, place, rewards and whether it can be chosen. Initialize reads the status from the player's
 * table, while InitDummy is told it. Both end in _ShowStatus, which sets the icon and the
 * selectable flag together. SetPosition has to come after one of them, since it uses the
 * coordinates they store.
 */
namespace Velmora.Game;

/// <summary>One stage on a page of the campaign map.</summary>
public sealed class NpcInfoButton : Component
{
    /// <summary>
    /// The stages from here to LastStoryStage get a larger picture while they are new.
    /// </summary>
    private const int FirstStoryStage = 997;
    private const int LastStoryStage = 999;

    /// <summary>
    /// The point in table coordinates that becomes the page's origin; its x is half the page width
    /// of 1136.
    /// </summary>
    private static readonly Vector2 PageCenter = new(568, 320);
    private static readonly Vector2 StorySize = new(164, 118);
    private static readonly Vector3 StoryLabelPos = new(0, -38, 0);

    private int m_iIndex;
    private string m_ID = "";
    private string m_strName = "";
    private int m_iPageIndex;
    private int x;
    private int y;
    private int m_iGoldNum;
    private int m_iManaNum;
    private int m_iResourceNum;
    private string[] m_strItemID = ["", "", ""];
    private bool m_bIsSelect;

    private Label Title => Node.Get<Label>("Label");
    private Image Sprite => Node.Get<Image>("Sprite");

    /// <summary>Takes a line of the stage table; false when the line makes no button.</summary>
    public bool Initialize(int index, string[] npcData)
    {
        (m_iIndex, m_ID) = (index, npcData[0]);
        // The first column must exist, as it has been read by now. A line without a second column,
        // or with an empty one, is refused, and the caller has to dispose of the button.
        if (npcData is not [_, not "", ..])
            return false;

        // Each read takes the next column, so the order of the calls below is the column order of
        // the table: name, page, x, y, gold, mana, resource, items.
        var pLine = new TableLine(npcData[2..]);
        Title.Text = m_strName = pLine.Message();
        (m_iPageIndex, x, y) = (pLine.Int(), pLine.Int(), pLine.Int());
        (m_iGoldNum, m_iManaNum, m_iResourceNum) = (pLine.Int(), pLine.Int(), pLine.Int());
        m_strItemID = pLine.Repeat(m_strItemID.Length, pLine.Text);
        // The first stage is opened before its status is read below, so a new player has a stage
        // to start with.
        if (index == 0)
            Unlock();
        _ShowStatus(GlobalVariable.GetNpcTable(index));
        return true;
    }

    /// <summary>A stage of the opening story, which is in no table.</summary>
    public void InitDummy(int index, string id, Msg stageName, int posX, int posY, NpcReleaseStatus status)
    {
        (m_iIndex, m_ID, x, y) = (index, id, posX, posY);
        // Msg.Max stands for a stage without a name.
        Title.Text = m_strName = stageName == Msg.Max ? "" : MessageManager.GetText(stageName);
        _ShowStatus(status);
        if (status != NpcReleaseStatus.NewStage || index is < FirstStoryStage or > LastStoryStage)
            return;
        (Sprite.Sprite, Sprite.Size) = ("icon_0237", StorySize);
        Title.Node.Position = StoryLabelPos;
    }

    /// <summary>
    /// Table y grows downwards and node y upwards, hence the swapped subtraction: (1000, 190)
    /// becomes (432, 130).
    /// </summary>
    public void SetPosition() => (Node.Position, Node.Scale) = (new Vector3(x - PageCenter.X, PageCenter.Y - y, 0), Vector3.One);

    /// <summary>Opens the stage in the player's table, if it is locked.</summary>
    public void Unlock()
    {
        // Touches locked stages alone, so progress already made on a stage is not set back to new.
        if (GlobalVariable.GetNpcTable(m_iIndex) != NpcReleaseStatus.None)
            return;
        GlobalVariable.SetNpcTable(m_iIndex, NpcReleaseStatus.NewStage);
        _ShowStatus(NpcReleaseStatus.NewStage);
    }

    /// <summary>Makes a locked stage selectable and leaves the player's table alone.</summary>
    public void DebugRelease()
    {
        if (!m_bIsSelect)
            _ShowStatus(NpcReleaseStatus.NewStage);
    }

    public string GetID() => m_ID;
    public int GetNpcIndex() => m_iIndex;
    public string GetStageName() => m_strName;
    public int GetPageIndex() => m_iPageIndex;
    public int GetGoldNum() => m_iGoldNum;
    public int GetManaNum() => m_iManaNum;
    public int GetResourceNum() => m_iResourceNum;
    public string GetItemID(int index) => m_strItemID[index];
    public bool IsSelect() => m_bIsSelect;

    private void _ShowStatus(NpcReleaseStatus eStatus)
    {
        // Both ends are excluded, so None and Max cannot be chosen. A status without an icon of
        // its own keeps the one on show.
        m_bIsSelect = eStatus is > NpcReleaseStatus.None and < NpcReleaseStatus.Max;
        Sprite.Sprite = eStatus switch
        {
            NpcReleaseStatus.None => "icon_0049",
            NpcReleaseStatus.NewStage => "icon_0052",
            NpcReleaseStatus.ReleaseStage => "icon_0051",
            NpcReleaseStatus.ReleaseStage2 => "icon_0109",
            NpcReleaseStatus.CompleteStage => "icon_0050",
            _ => Sprite.Sprite,
        };
    }
}
