namespace Velmora.Game;

// The dialog of an error code.
public sealed partial class DialogBoxManager
{
    // Over the waiting screen, which stays up for good when the set-up behind it fails.
    private const int ErrorDepth = 100;

    public string? m_strErrorCode;

    /// <summary>What the mail to support says about the error.</summary>
    private string OrginalErorrMessage = "";

    public string? GetErrorCode() => m_strErrorCode;

    /// <param name="text">A name or a detail, for the messages that have a place for one.</param>
    public void InitErrorDialog(string? code, string text = "")
    {
        m_strErrorCode = code;
        var pError = ErrorText.Of(code ?? "", text);
        var eType = code == ResultCode.Maintenance ? BtnType.Facebook : BtnType.ErrorBtn;
        Initialize(eType, pError.Title, pError.Message, pError.IsDirect);
        SetPriority(ErrorDepth);
        if (code == ResultCode.PlayTimeOver)
            _SetText("UserID", "");

        OrginalErorrMessage = pError.Support ?? OrginalErorrMessage;
        GlobalVariable.Error_BoxMSG = $"{code} {OrginalErorrMessage}";
    }
}
