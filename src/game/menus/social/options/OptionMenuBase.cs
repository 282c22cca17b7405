namespace Velmora.Game;

/// <summary>A tab of the option window, which opens it, steps it while it is shown and closes it.</summary>
public class OptionMenuBase : Component, IButtonOwner
{
    protected bool m_bTitleActive = true;
    protected bool m_bGameReset;

    /// <summary>While set, the window ignores its own buttons.</summary>
    private bool m_bOperation;

    protected virtual Msg? Title => null;

    protected static PlayerSystemData Settings => GlobalVariable.m_pPlayerSystemData;
    protected static bool IsJapanese => Settings.GetLanguage() == LanguageType.Japan;

    public virtual void _Init(MapEditorProc pMapEditor) { }
    public virtual void _Close() { }
    public virtual void _Update() { }

    // A tab's clicks stop here, so that the window never takes one for its own.
    public virtual void PikOnButtonClick(Node pButton) { }

    public string GetTitle() => Title is { } eTitle ? _Text(eTitle) : "";
    public void SetOperation(bool bFlag) => m_bOperation = bFlag;
    public bool IsOperation() => m_bOperation;

    /// <summary>Whether the window shows the tab's title.</summary>
    public bool SetTitleActive() => m_bTitleActive;

    public bool IsGameReset() => m_bGameReset;

    /// <summary>Shows one of the two faces of a switch.</summary>
    public static void ShowSwitch(Node pSwitch, bool bOn, string strPrefix = "Btn_") =>
        (pSwitch.Child(strPrefix + "On").Active, pSwitch.Child(strPrefix + "Off").Active) = (bOn, !bOn);

    protected static string _Text(Msg eText) => MessageManager.GetText(eText);

    protected static void _PlaySE(SE_LIST eSound) => SoundManager.Instance.PlaySE(eSound);

    /// <summary>Closes the shared dialog once it is answered.</summary>
    /// <returns>Whether the answer was OK; null while the dialog waits.</returns>
    protected static bool? _TakeAnswer() => GlobalVariable.CloseDialogOnceAnswered(out var bOk) ? bOk : null;

    /// <summary>Adds a copy of the hidden first row to the tab's list.</summary>
    protected Node _AddRow(int iNumber, string strTitle)
    {
        var pGrid = Node.Child("List/Grid");
        var pRow = pGrid.Child("item").Clone(pGrid, true);
        pRow.Name = $"item{iNumber:000}";
        pRow.Get<Label>("Title").Text = strTitle;
        return pRow;
    }

    protected void _LayOutRows() => Node.Get<Grid>("List/Grid").Layout();
}
