namespace TovrinV5.Data;

/// <summary>The reply of "present_data".</summary>
public sealed class ResultPresentData : ResultRecord
{
    public string pid = "";
    public string presentcnt = "";
    public List<ServerPresentItem> presentdata = [];
}

/// <summary>A present that is waiting.</summary>
public sealed class ServerPresentItem
{
    public string presentseq = "";
    public string receipttimeflg = "";
    public string limittime = "";
    public TimeSpan Spamlimittime;
    public string headline = "";
    public string presentid = "";
    public string presentnum = "";
    public int paycrystalflg;
}

/// <summary>The reply of "capture_data".</summary>
public sealed class ResultCaptureDataDownload : ResultRecord
{
    public List<CaptureDataInfo> capturedata = [];
}

/// <summary>One article of the guide list.</summary>
public sealed class CaptureDataInfo
{
    public string siteid = "";
    public string title = "";
    public string detail = "";
    public string siteurl = "";
    public string unreadflg = "";
}
