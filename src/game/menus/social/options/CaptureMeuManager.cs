/*
 * Lists the guide pages that the server sends, one row each. _Init clears the old rows and starts
 * the request, and _Update polls it until it ends, then either fills the rows or waits for the
 * error dialog to be answered.
 */
namespace Velmora.Game;

/// <summary>The guides tab: lists the strategy pages that the server knows. Its rows lead nowhere.</summary>
public sealed class CaptureMeuManager : OptionMenuBase
{
    private const string UnreadableCode = "0526";

    private readonly List<Node> m_pItemDataList = [];
    private ServerRequest<ResultCaptureDataDownload>? m_pRequest;
    private bool m_bError;

    protected override Msg? Title => Msg.OPT_CAPTURE;

    public override void _Init(MapEditorProc pMapEditor)
    {
        m_pItemDataList.ForEach(pRow => pRow.Destroy());
        m_pItemDataList.Clear();
        (m_pRequest, m_bError) = (new("capture_data", null, UnreadableCode), false);
    }

    public override void _Update()
    {
        // The error stands until the dialog has an answer, and then this clears it.
        if (m_bError)
            m_bError = _TakeAnswer() == null;
        if (m_pRequest is not { } pRequest || pRequest.Poll() == RequestState.Running)
            return;
        // Dropping the finished request keeps later updates from filling the rows twice.
        m_pRequest = null;
        m_bError = pRequest.Poll() == RequestState.Failed;
        if (!m_bError)
            _Fill(pRequest.Result.capturedata ?? []);
    }

    public override void _Close()
    {
        if (Scene.FindComponent<InfoWebViewManager>() is not { } pNews)
            return;
        pNews.OnCloseButtonClick();
        pNews.Node.Active = false;
    }

    private void _Fill(List<CaptureDataInfo> pPages)
    {
        // Titles and texts arrive as Base64. Rows added before an unreadable page stay and are
        // still laid out below.
        try
        {
            foreach (var pPage in pPages)
                _AddPage(Encryption.ConvertBase64ToString(pPage.title), Encryption.ConvertBase64ToString(pPage.detail));
        }
        catch (FormatException)
        {
            GlobalVariable.ShowErrorDialog(UnreadableCode);
            m_bError = true;
        }

        if (pPages.Count == 0)
            _AddPage(FixedText.CapturePlaceholderTitle, FixedText.CapturePlaceholderText);
        _LayOutRows();
    }

    private void _AddPage(string strTitle, string strText)
    {
        // The count before the addition serves as the row's index, so the first row gets 0.
        m_pItemDataList.Add(_AddRow(m_pItemDataList.Count, strTitle));
        m_pItemDataList[^1].Get<Label>("Label").Text = strText;
    }
}
