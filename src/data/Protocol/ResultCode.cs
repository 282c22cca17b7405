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
    public const string FriendsFull = "0130";
    public const string PartnerFriendsFull = "0131";
    public const string AlreadyApplied = "0132";
    public const string AlreadyFriends = "0133";
    public const string NameTaken = "0134";
    public const string BadName = "0140";

    /// <summary>The game wipes the device and starts again from the title.</summary>
    public const string WipeDevice = "0141";

    /// <summary>The game says that the account has signed in on another device.</summary>
    public const string SignedInElsewhere = "0138";

    /// <summary>
    /// Too many wrong passwords for the fortress's account: the login is refused, and the game keeps its data and says how
    /// long to wait. The reply's "from" and "to" are the server's time and the time when the account takes passwords again.
    /// </summary>
    public const string TooManyGuesses = "0145";

    /// <summary>The social-network profile is linked to another fortress.</summary>
    public const string SocialIdTaken = "0146";

    public const string NoRentalHero = "0150";

    /// <summary>Too many fortresses have been founded from the player's address lately.</summary>
    public const string TooManyFortresses = "0160";
    public const string ChatLocked = "6999";
    public const string ChatUnlocked = "7999";

    // Codes that the game understands, though the server here never sends them.
    public const string UnknownDevice = "0012";
    public const string NewVersion = "0018";
    public const string Maintenance = "9000";
    public const string ServiceEnded = "9899";

    /// <summary>The player left a battle before its end.</summary>
    public const string IrregularExit = "0137";

    /// <summary>The game's own code for a session that has gone on too long.</summary>
    public const string PlayTimeOver = "0599";
}
