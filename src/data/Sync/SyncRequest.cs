namespace TovrinV5.Data;

/// <summary>The request of "status_cycle".</summary>
public sealed class _status_cycle_send_info
{
    /// <summary>The JSON of a list of <see cref="ServerUploadData"/>.</summary>
    public string? CycleLog;

    /// <summary>The device id.</summary>
    public string? ticket_data;
}

/// <summary>One queued change record.</summary>
public sealed class ServerUploadData
{
    public int id;
    public SERVER_SYNC_DATA_TYPE dataType;

    /// <summary>The JSON of the record that goes with the kind.</summary>
    public string? data;
}

/// <summary>The reply of "status_cycle".</summary>
public sealed class ResultConnect : ResultRecord
{
    public int cnt;
    public ResumeNotice? notice;
    public int addpaycrystal;

    /// <summary>The news that a sync brings; not the notice of a download.</summary>
    public sealed class ResumeNotice
    {
        /// <summary>Pending friend requests.</summary>
        public int friend;

        /// <summary>When the player's chat lock ends.</summary>
        public DateTime DateChatLocke;

        /// <summary>An administrator's chat message as Base64 of UTF-8, or empty.</summary>
        public string? ChatLochPlayer = "";

        public DateTime? ChatLochPlayerDate;
    }
}
