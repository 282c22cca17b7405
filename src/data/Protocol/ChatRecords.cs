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
