namespace TovrinV5.Data;

/// <summary>The request of "status_resume".</summary>
public sealed class SendInfoStatResume
{
    /// <summary>The device id.</summary>
    public string? ticket_data;

    public string? DeviceName;
    public int OnlineState;
}

/// <summary>The reply of "status_resume".</summary>
public sealed class ResultPlayerDataDownload : GuardedResultRecord
{
    public PlayerSaveDataServer? fielddata;
    public ResumeNotice? notice;
    public List<ServerRentalCount> rentalcount = [];
}

/// <summary>What waits for the player: new defence results, presents, articles and friend requests.</summary>
public sealed class ResumeNotice
{
    public int battle;
    public int present;
    public int capture;
    public int friend;
}

/// <summary>How often one of the player's heroes was rented.</summary>
public sealed class ServerRentalCount
{
    public string id = "";
    public string count = "";

    public CharacterType GetCharaType() => (CharacterType)Column.ToInt(id);

    public int GetRentalCount() => Column.ToInt(count);
}
