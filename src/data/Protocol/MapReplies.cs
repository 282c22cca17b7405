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
}

/// <summary>The reply of "map_event_list".</summary>
public sealed class ResultEventListData : ResultRecord
{
    public List<EventListData> eventlist = [];
}

/// <summary>One event of the event list.</summary>
public sealed class EventListData
{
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
