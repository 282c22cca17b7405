namespace TovrinV5.Data;

/// <summary>A new player's name, as Base64 of UTF-8.</summary>
public sealed class ServerUploadCreatePlayer
{
    public string? sNameArray;
}

/// <summary>The achievement counters and open states.</summary>
public sealed class ServerUploadAchievementList
{
    public int[]? sAchieve;
    public int[]? sAchieveOpen;
}

/// <summary>The state of the single-player stages, and the stage just played.</summary>
public sealed class ServerUploadAddNpcListUpdate
{
    public int[]? sNpcTable;
    public string? mapid;
}

/// <summary>When the shield ends, as a date text.</summary>
public sealed class ServerUploadAddShieldTime
{
    public string? tShieldEnd;
}

/// <summary>The push-notice switches.</summary>
public sealed class ServerUploadPushConfig
{
    public int[]? sPushList;
}

/// <summary>The progress of every tutorial.</summary>
public sealed class ServerUploadNewTutorialData
{
    public int[]? sTutorial;
    public int iTutorialStep;
}

/// <summary>The progress of one tutorial.</summary>
public sealed class ServerUploadTutorialData
{
    public string? iTutorial;
    public int iTutorialStep;
}

/// <summary>The special-event records.</summary>
public sealed class ServerUploadSpEventFlag
{
    public int[]? sSpEventFlag;
}
