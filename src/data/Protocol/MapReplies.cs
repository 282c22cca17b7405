namespace TovrinV5.Data;

/// <summary>A stage's defenders and rewards; the amounts are decimal texts.</summary>
public abstract class ResultStageData : ResultRecord
{
    public string eventid = "";
    public string mapid = "";

    /// <summary>Base64 of UTF-8.</summary>
    public string mapname = "";

    public PlayerSaveDataServer? mapdata;
    public string mana = "";
    public string gold = "";
    public string resource = "";
    public string garnestone = "";

    /// <summary>When a looted stage is full again.</summary>
    public string recoverydate = "";

    public bool IsPlayable() =>
        mapdata?.pFactoryData is [_, ..] && new[] { gold, mana, resource, garnestone }.All(text => int.TryParse(text, out var n) && n >= 0);
}

/// <summary>The request of "map_data".</summary>
public sealed class _map_data_data_send_info
{
    public string? eventflg;
    public string? mapid;
}

/// <summary>The reply of "map_data".</summary>
public sealed class ResultNpcMapData : ResultStageData
{
    public TimeSpan recoverydateTimeSpame;

    /// <summary>The game's own note of when it showed the reply.</summary>
    public DateTime TimeTemp;

    protected override void _LoadFromJsonString()
    {
        var shown = TimeTemp;
        base._LoadFromJsonString();
        TimeTemp = shown;
    }
}

/// <summary>The request of "map_special_data".</summary>
public sealed class _special_map_data_send_info
{
    public int eventid;
    public int eventkind;
    public string? mapid;
}

/// <summary>The reply of "map_special_data".</summary>
public sealed class ResultSpecialMapData : ResultStageData
{
    public string eventkind = "";
    public string mapdesc = "";
    public string stagebg = "";
    public List<int>? itemid;

    /// <summary>The drop factors of a win and of a loss.</summary>
    public List<double>? itemgetfactor;

    /// <summary>See <see cref="NpcGimmickData"/>.</summary>
    public string? gimmickdata;

    public bool IsSound() =>
        IsPlayable() && int.TryParse(eventid, out _) && Encryption.IsBase64(mapname) && Encryption.IsBase64(mapdesc);
}

/// <summary>The reply of "map_event_list".</summary>
public sealed class ResultEventListData : ResultRecord
{
    public List<EventListData> eventlist = [];
}

/// <summary>One event of the event list.</summary>
public sealed class EventListData
{
    /// <summary>The id of the mascot's event.</summary>
    public const int OrrinEventID = 9;

    public int eventid;
    public int eventkind;
    public string eventstartdate = "";
    public string eventenddate = "";

    // Base64 of UTF-8.
    public string eventname = "";
    public string eventdetail = "";

    public string bannerfilename = "";
    public int bannerversion;
    public string eventdata1 = "";
    public string eventdata2 = "";
    public string eventdescription = "";

    /// <summary>The time left.</summary>
    public TimeSpan eventenddateTimeSpam;

    /// <summary>The game's own note of when it showed the entry.</summary>
    public DateTime m_EvenetTemp;

    public string GetEventName() => Encryption.ConvertBase64ToString(eventname);

    public string GetEventDetail() => Encryption.ConvertBase64ToString(eventdetail);

    public int GetBannerVersion() => bannerversion;

    public bool IsSound() => Encryption.IsBase64(eventname) && Encryption.IsBase64(eventdetail)
        && (string.IsNullOrEmpty(eventdescription) || HowToPlayScript.Read(eventdescription) != null);
}

/// <summary>The request of "map_special_list".</summary>
public sealed class _special_map_list_send_info
{
    public int eventid;
    public int eventkind;
}

/// <summary>The reply of "map_special_list".</summary>
public sealed class ResultSpecialMapList : ResultRecord
{
    public SpecialMapData? SpecialMapList;
}

/// <summary>The stages of a special map.</summary>
public sealed class SpecialMapData
{
    /// <summary>Where its first stage lies in the player's stage table.</summary>
    public int iStartIndex;

    public int iStageNum;
    public List<SpecialMapItem> StageList = [];

    /// <summary>Whether every stage is there, and has a place in a stage table of that length.</summary>
    public bool IsSound(int tableLength) => iStartIndex >= 0 && iStageNum >= 0 && iStageNum <= tableLength - iStartIndex
        && StageList?.Count >= iStageNum
        && StageList.All(stage => stage is { iStageStamina: >= 0 } && Encryption.IsBase64(stage.StageName));
}

/// <summary>One stage of a special map.</summary>
public sealed class SpecialMapItem
{
    public int iStageStamina;
    public int iStageOpenFlg;
    public string StageId = "";
    public string StageName = "";
}

/// <summary>The state of the special map, sent at login.</summary>
public sealed class SpecialMapInfo
{
    public int iVer;
    public string StartDate = "";
    public string EndDate = "";
    public string dSinglePlayWin = "";
    public string dSinglePlayLoss = "";
}
