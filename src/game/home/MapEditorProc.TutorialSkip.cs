namespace Velmora.Game;

// The two dialogs that offer to skip the tutorial, and the request that does it.
public sealed partial class MapEditorProc
{
    private const string SkipUnreadableCode = "0535";
    private const int DepthOverTutorial = 70;

    private ServerRequest<ResultTutorialSkip>? m_pSkipRequest;

    public bool IsTutorialSkipDlg() => m_eState == MapEditorState.TutorialSkipDlg;

    /// <summary>The question that the first script asks.</summary>
    public void ShowStartSkipTutorialDlg()
    {
        _ShowHud(false);
        _ShowDialog(BtnType.SelectBtn, Msg.DLG_TUTORIAL_SKIP_TITLE, _Text(Msg.DLG_TUTORIAL_SKIP_MSG));
        m_pDialogBoxMng.AddRedMessage(_Text(Msg.DLG_TUTORIAL_SKIP_MSG_2));
        m_eState = MapEditorState.TutorialStartSkipDlg;
    }

    /// <summary>The question behind the skip button.</summary>
    public void ShowSkipTutorialDlg()
    {
        var pDialog = GlobalVariable.ShowDialog(BtnType.SelectBtn, _Text(Msg.DLG_TUTORIAL_SKIP_TITLE),
            _Text(Msg.DLG_TUTORIAL_SKIP_MSG));
        pDialog.AddRedMessage(_Text(Msg.DLG_TUTORIAL_SKIP_MSG_2));
        pDialog.SetPriority(DepthOverTutorial);
        (m_ePrevState, m_eState) = (m_eState, MapEditorState.TutorialSkipDlg);
    }

    private void _TutorialSkipWait() => m_pSkipRequest = new("tutorial_skip", null, SkipUnreadableCode);

    /// <returns>Whether the scene may reload: the skip is granted, or needed no request.</returns>
    private bool _TutorialSkipWaitProc()
    {
        var eState = m_pSkipRequest?.Poll() ?? RequestState.Succeeded;
        if (eState == RequestState.Failed)
            m_eState = MapEditorState.Error;
        else if (m_pSkipRequest?.Result.shield_expected is { Length: > 0 } strShieldEnd)
            GlobalVariable.SetShield(DateText.Parse(strShieldEnd));
        return eState == RequestState.Succeeded;
    }
}
