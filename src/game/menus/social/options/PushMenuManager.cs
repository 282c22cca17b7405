/*
 * Lets the player turn notification kinds on and off, one at a time or together. OnWake builds the
 * rows and remembers in m_pBtn which switch each one stands for. A click writes the new values,
 * passes them on through FacilityAutoUpload and redraws from the stored settings, so the rows keep
 * no state of their own.
 */
namespace Velmora.Game;

/// <summary>The notifications tab: a switch for each kind, and one for them all.</summary>
public sealed class PushMenuManager : OptionMenuBase
{
    private const int SwitchCount = 10;

    /// <summary>
    /// Numbers 6 and 7 have no row, but IsAnyOn and the common button cover all ten.
    /// </summary>
    private static readonly int[] s_iSwitchesWithRows = [0, 1, 2, 3, 4, 5, 8, 9];

    private readonly Dictionary<Node, int> m_pBtn = [];

    protected override Msg? Title => Msg.OPT_PUSH;

    private static bool IsAnyOn => Enumerable.Range(0, SwitchCount).Any(_IsOn);

    public override void _Init(MapEditorProc pMapEditor) => _Refresh();

    public override void PikOnButtonClick(Node pButton)
    {
        if (m_pBtn.TryGetValue(pButton, out var iSwitch))
        {
            GlobalVariable.SetPushConfig(iSwitch, _IsOn(iSwitch) ? 0 : 1);
        }
        else
        {
            // A button that is not a row is the common one. If even one switch is on it turns them
            // all off; only from all off does it turn them on.
            var iValue = IsAnyOn ? 0 : 1;
            for (var i = 0; i < SwitchCount; i++)
                GlobalVariable.SetPushConfig(i, iValue);
        }

        FacilityAutoUpload.Instance.AddPushConfig();
        _Refresh();
    }

    protected override void OnWake()
    {
        foreach (var iSwitch in s_iSwitchesWithRows)
        {
            // A switch whose title text is empty gets no row.
            if (MessageManager.GetText($"OPT_PUSH_BTN_{iSwitch:000}") is { Length: > 0 } strTitle)
                m_pBtn[_AddRow(iSwitch, strTitle)] = iSwitch;
        }

        _LayOutRows();
    }

    private static bool _IsOn(int iSwitch) => GlobalVariable.GetPushConfig(iSwitch) != 0;

    private void _Refresh()
    {
        foreach (var (pRow, iSwitch) in m_pBtn)
        {
            ShowSwitch(pRow, _IsOn(iSwitch));
            pRow.Get<Label>("Label").Text = _IsOn(iSwitch) ? "ON" : "OFF";
        }

        Node.Get<Label>("AllBtn/Label").Text = _Text(IsAnyOn ? Msg.OPT_PUSH_ALL_BTN_OFF : Msg.OPT_PUSH_ALL_BTN_ON);
    }
}
