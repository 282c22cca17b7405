namespace Velmora.Game;

/// <summary>The help tab: a list of topics, each of which opens in a dialog.</summary>
public sealed class HelpMenuManager : OptionMenuBase
{
    [Setting] public int m_iItemMax = 32;

    private readonly List<Node> m_pBtnList = [];

    protected override Msg? Title => Msg.OPT_HELP;

    private Node m_pDialog => field ??= Node.Child("Dialog");

    public override void _Init(MapEditorProc pMapEditor) => _ShowDialog(false);

    public override void _Update()
    {
        if (IsOperation() && Input.TryTakeBack())
            _ShowDialog(false);
    }

    public override void PikOnButtonClick(Node pButton)
    {
        if (pButton == m_pDialog.Child("Btn"))
        {
            _ShowDialog(false);
        }
        else if (!IsOperation() && m_pBtnList.IndexOf(pButton) is >= 0 and var iTopic)
        {
            m_pDialog.Get<Label>("Title").Text = MessageManager.GetText(GetTopicKey(iTopic));
            m_pDialog.Get<Label>("Label").Text = MessageManager.GetText(GetTopicKey(iTopic) + "_DESC");
            _ShowDialog(true);
        }
    }

    protected override void OnWake()
    {
        for (var i = 0; i < m_iItemMax; i++)
            m_pBtnList.Add(_AddRow(i, MessageManager.GetText(GetTopicKey(i))));
        _LayOutRows();
    }

    /// <summary>The message of a topic's title; its text is the message of the same name with "_DESC".</summary>
    public static string GetTopicKey(int iTopic) => $"HELP_HELP_{iTopic + 1:000}";

    private void _ShowDialog(bool bShow)
    {
        m_pDialog.Active = bShow;
        SetOperation(bShow);
    }
}
