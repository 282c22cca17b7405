namespace TovrinV5.Data;

/// <summary>The codes of replies that both sides know by name.</summary>
public static class ResultCode
{
    public const string Success = "0000";

    /// <summary>Made by the game's request layer when the exchange itself failed.</summary>
    public const string ConnectionFailed = "0001";

    /// <summary>The server could not make sense of the request.</summary>
    public const string BadRequest = "0002";

    public const string UnknownUser = "0011";
    public const string StaleSession = "0013";
    public const string UserIdTaken = "0100";
    public const string NameTaken = "0134";
    public const string BadName = "0140";
    public const string ChatLocked = "6999";
    public const string ChatUnlocked = "7999";
}
