namespace TovrinV5.Data;

/// <summary>One request as its caller sees it; polled once per frame until it has ended.</summary>
public sealed class ConnectionInfo
{
    public string strConnectURL = "";

    /// <summary>Raised last, when the outcome is complete.</summary>
    public bool bConnectEnd;

    /// <summary>The exchange failed, and the text is a failure reply.</summary>
    public bool bError;

    public string? strDownloadText;

    /// <summary>Frames that a form request has waited.</summary>
    public int iTime;

    public bool IsEnd() => bConnectEnd;

    public bool IsError() => bError;

    public string? GetDownloadText() => strDownloadText;
}
