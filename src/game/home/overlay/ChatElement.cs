namespace Velmora.Game;

/// <summary>One line of the chat: it opens its sender's profile and files a report.</summary>
public sealed class ChatElement : Component
{
    private static readonly Color GMColor = Color.Parse("#457201FF");

    private ChatMessage m_pMessage = new();

    private Node DialogReport => Node.Child("DialogReport");
    private Node ReportButton => Node.Child("ReportButton");

    public int LineId => m_pMessage.id;

    public void Show(ChatMessage pMessage)
    {
        m_pMessage = pMessage;
        var pText = Node.Get<Label>("ChatLog");
        pText.Text = ArabicFixer.Fix(pMessage.Message);
        pText.Color = pMessage.rankingType == RankingType.GM ? GMColor : Color.Black;

        // Shaped text is in drawing order: wrapped, its end would come first. Without a height it shrinks onto one line.
        if (pText.Text != pMessage.Message)
            pText.Height = 0;

        var strName = ArabicFixer.Fix(pMessage.Name);
        Node.Get<Label>("Name").Text = strName;
        Node.Get<Label>("TimeText").Text = ChatUIManager.FormatTime(pMessage.chatLogeTime);
        if (Enum.IsDefined(pMessage.rankingType))
            Node.Get<Image>("PlayerImage").Sprite = $"rank_{(int)pMessage.rankingType}";

        var bOwn = pMessage.GuID == GlobalVariable.GetPlayerUID();
        Node.Get<Button>().Clicks = !bOwn;
        Node.Get<Image>().Sprite = bOwn ? "row_blue" : "row";
        ReportButton.Active = strName != GlobalVariable.GetUserName();
    }

    public void ShowProfile()
    {
        var pProfile = Node.FindInParents<GUI_Manager>()!.ProfilePanel;
        if (pProfile == null)
            return;

        pProfile.Node.Active = true;
        pProfile.Initialize(PageType.UserPage, m_pMessage.GuID);
        GlobalVariable.IsShowProfile = true;
    }

    public void showReportWindows() => DialogReport.Active = true;

    public void CancelButton() => DialogReport.Active = false;

    public void ReportOKButton()
    {
        ChatManagerConnection.SendAbuseMessage(new AbuseMessageReport
        {
            CMessage = new ChatMessage
            {
                Message = Node.Get<Label>("ChatLog").Text,
                Name = Node.Get<Label>("Name").Text,
                id = m_pMessage.id,
            },
            ReporterID = GlobalVariable.GetPlayerUID(),
            ReporterName = GlobalVariable.m_pPlayerSaveData.GetOrginalName(),
        });
        DialogReport.Active = ReportButton.Active = false;
        Node.Child("ReportedImage").Active = true;
    }

    /// <summary>The report was not filed: it may be sent again later, unless its line is no longer kept.</summary>
    public void ReportRefused(bool bMayRetry)
    {
        Node.Child("ReportedImage").Active = false;
        ReportButton.Active = bMayRetry;
    }
}
