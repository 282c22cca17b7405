/*
 * Sends a friend request from the dialog's yes button and follows it to its reply. The question
 * comes first; a press swaps it for a connecting text, and the frame update polls the request
 * until the dialog turns into an OK notice or an error. Both outcomes go through Initialize, which
 * drops the finished request.
 */
namespace Velmora.Game;

// The one request that a dialog sends by itself.
public sealed partial class DialogBoxManager
{
    private const string UnreadableFriendReplyCode = "0507";

    private ServerRequest<ResultFriendApply>? m_pFriendRequest;
    private string m_strFriendID = "";
    private string m_strFriendName = "";

    public void InitFriendRequestDialog(string pid, string userName, Msg eType)
    {
        (m_strFriendID, m_strFriendName) = (pid, userName);
        _ShowFriendText(BtnType.FriendRequest, MessageManager.GetText(eType, userName));
    }

    private static void _AdvanceTutorialAt(TutorialParam eParam)
    {
        if (TutorialManager.Instance.GetNowParam() == eParam)
            TutorialManager.Instance.NextStep();
    }

    private void _SendFriendRequest()
    {
        m_pFriendRequest = new("friend_apply", new _FriendRequest_send_info { applypid = m_strFriendID },
            UnreadableFriendReplyCode);
        _ShowFriendText(BtnType.Connecting, MessageManager.GetText(Msg.DLG_CONNECTING));
        _AdvanceTutorialAt(TutorialParam.FRIEND_OK_BUTTON);
    }

    private void _FriendRequestProc()
    {
        // Leaves while no request is out or the reply is pending, so the tutorial step and the
        // outcome below come once per request.
        if (m_pFriendRequest is not { } pRequest || pRequest.Poll(bShowError: false) == RequestState.Running)
            return;

        _AdvanceTutorialAt(TutorialParam.FRIEND_END);
        if (pRequest.Poll() == RequestState.Failed)
            InitErrorDialog(pRequest.ErrorCode, m_strFriendName);
        else
            _ShowFriendText(BtnType.OkBtn, MessageManager.GetText(Msg.DLG_FRIEND_REQUEST_SEND_MSG, m_strFriendName));
    }

    /// <summary>
    /// The texts carry the friend's name except while connecting, hence the direct font for the
    /// other types.
    /// </summary>
    private void _ShowFriendText(BtnType eType, string strText) =>
        Initialize(eType, MessageManager.GetText(Msg.DLG_FRIEND_REQUEST_TITLE), strText, eType != BtnType.Connecting);
}
