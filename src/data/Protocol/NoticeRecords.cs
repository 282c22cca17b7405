using System.Buffers.Text;
using System.Globalization;

namespace TovrinV5.Data;

/// <summary>The reply of "present_data".</summary>
public sealed class ResultPresentData : ResultRecord
{
    public string pid = "";
    public string presentcnt = "";
    public List<ServerPresentItem> presentdata = [];

    /// <summary>A list that could not be shown or credited as it stands is unreadable.</summary>
    protected override void _LoadFromJsonString()
    {
        base._LoadFromJsonString();
        if (code != ResultCode.Success)
            return;

        presentdata ??= [];
        if (!IsCount(presentcnt, out var count) || count > presentdata.Count || !presentdata.Take(count).All(IsSound))
            throw new FormatException("The list of presents makes no sense.");
    }

    private static bool IsSound(ServerPresentItem? present) =>
        present != null && IsCount(present.presentnum, out _) && Base64.IsValid(present.headline);

    private static bool IsCount(string? text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count);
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

/// <summary>The request of "present_get".</summary>
public sealed class _present_get_send_info
{
    public string? presentseq;
    public string? presentid;
    public int presentnum;
}

/// <summary>What a present holds; its number travels as "presentid".</summary>
public enum PresentKind
{
    Mana = 1,
    Gold = 2,
    Resource = 3,
    Crystal = 4,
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
