namespace TovrinV5.Data;

/// <summary>One line of the chat.</summary>
public sealed class ChatMessage
{
    public int id;
    public string Message = "";
    public string Name = "";

    /// <summary>Identifies the sender.</summary>
    public string GuID = "";

    public RankingType rankingType;
    public DateTime chatLogeTime;
}

/// <summary>A player's report of a chat line.</summary>
public sealed class AbuseMessageReport
{
    public int id;
    public ChatMessage? CMessage;
    public string ReporterName = "";
    public string ReporterID = "";
}

/// <summary>The hub's answer to a line or a report that it did not take, sent to its sender alone.</summary>
public sealed class ChatRefusal
{
    public ChatRefusalReason reason;

    /// <summary>The line that a refused report named; 0 for a line of one's own.</summary>
    public int id;
}

public enum ChatRefusalReason
{
    /// <summary>Faster than anyone types: the sender has to wait a moment.</summary>
    TooFast = 1,

    /// <summary>The reported line is no longer kept, so the report was not filed.</summary>
    ReportNotTaken = 2,
}

/// <summary>What both ends of the chat hub agree on.</summary>
public static class ChatProtocol
{
    public const string Hub = "MyHub1";
    public const string Receive = "receiveMessage";
    public const string Send = "sendMessage";
    public const string Report = "SendAbuseMessage";

    /// <summary>To the sender alone, with a <see cref="ChatRefusal"/>.</summary>
    public const string Refused = "refuseMessage";

    // Headers, since an address may end up in a proxy's log.
    public const string UserHeader = "X-Velmora-User";
    public const string SessionHeader = "X-Velmora-Session";

    /// <summary>How far the hub's time stamps run ahead.</summary>
    public static readonly TimeSpan ClockLead = TimeSpan.FromHours(1);
}
