namespace TovrinV5.Data;

/// <summary>The plain reply of "Configuration".</summary>
public sealed class ConfigurationData
{
    /// <summary>Its first two parts are compared with the game's own.</summary>
    public string CurrentVersion = "";

    public string? UpdateUrl;
    public string? UpdateUrliOS;

    /// <summary>1: a game of another version switches to <see cref="SERVER_URL"/>.</summary>
    public int ChangeToTestServer;

    public string? SERVER_URL;
    public DateTime? ChatLockDate;
    public int MaxResultCrystal;
    public int? MaxResultNum;
    public int? MinimumResultPercent;
    public int? MinimumResultCrystal;
    public int LockChatHours_From_GM;
}

/// <summary>The request of "login".</summary>
public sealed class _login_send_info
{
    public string? pushdeviceid;

    /// <summary>The games-services id.</summary>
    public string? snsid;

    // The own account: its id, and its password and user name enciphered.
    public string? sKEP;
    public string? KEPPassword;
    public string? KEPEmail;

    public string? language;
    public string? appversion;
    public string? devicename;

    /// <summary>The device id.</summary>
    public string? ticket_data;
}

/// <summary>The reply of "login". Its dates are date texts.</summary>
public sealed class ResultLogin : GuardedResultRecord
{
    public string sid = "";
    public string uid = "";
    public string pid = "";

    /// <summary>"1" while another player attacks the fortress.</summary>
    public string battle = "";

    public string battle_expected = "";

    /// <summary>"1" while the shield is up.</summary>
    public string shield = "";

    public string shield_expected = "";
    public ServerDefenseInfo? defense;
    public ConfigInfo? gameconfig;

    /// <summary>The server's time, from which the game clock runs.</summary>
    public string time = "";

    public int forcenotice;
    public SpecialMapInfo? specialmapinfo;
    public List<ItemLimitTime> iteminfo = [];
    public TimeSpan shield_expected_TimeSpan;

    // The ranking period, and the player's ranks now and before.
    public string? countdate;
    public string? totalranknow;
    public string? totalrankold;
    public string? periodranknow;
    public string? periodrankold;

    // A maintenance window.
    public string? from;
    public string? to;

    public int[] alchemy = [150, 3000, 45000, 600000, 7500000, 90000000];
    public ConvRefItem[]? convertinfo;
    public int payment_closed;
    public PaymentInfo? payment_info;
    public bool? LoginVideo;
    public int service_closed;
    public int refund_info_btn;
    public int MaxLevelBase;
    public int LevelChatAllow;

    /// <summary>The account is a game master.</summary>
    public bool GMFalg;
}

/// <summary>The server's tuning. Per slime colour: emergence and reward coefficients, maximum, interval in hours.</summary>
public sealed class ConfigInfo
{
    public string? sNoticeUrl;
    public double dSlimeEncount;
    public double iSlimeGarnestone;
    public int iSlimeMax;
    public int iSlimeInterval = 3;
    public double dRedSlimeEncount;
    public double iRedSlimeGarnestone;
    public int iRedSlimeMax;
    public int iRedSlimeInterval = 3;
    public double dGoldSlimeEncount;
    public double iGoldSlimeGarnestone;
    public int iGoldSlimeMax;
    public int iGoldSlimeInterval = 3;
    public double dBreakRushGarnestone;

    // The price of a boost, per level of the facility; absent, the game keeps its own prices.
    public int[]? iBoostManaPonp;
    public int[]? iBoostGoldPit;
    public int[]? iBoostBraveTavern;
    public int[]? iBoostHeroBase;

    public int iOrrinChanOpenDays = 7;
}

/// <summary>The attacks on the player since the last login.</summary>
public sealed class ServerDefenseInfo
{
    public string oldheropoint = "";
    public string heropoint = "";
    public List<serverDefenseItem> list = [];
}

/// <summary>One attack on the player.</summary>
public sealed class serverDefenseItem
{
    public string name = "";
    public string changepoint = "";
    public string btldate = "";
    public string unreadflg = "";
    public string vspid = "";
    public string lv = "";
    public string heropoint = "";
    public string oldheropoint = "";
    public TimeSpan btldateTimSpame;
}

/// <summary>The player's paid crystals, for the refund notice.</summary>
public sealed class PaymentInfo
{
    public string pid = "";

    /// <summary>Base64 of UTF-8.</summary>
    public string name = "";

    public int lv;
    public int paycrystal;
    public string refund_info_url = DefaultRefundInfoUrl;

    /// <summary>The link that applies when the server names none; a setting.</summary>
    public static string DefaultRefundInfoUrl { get; set; } = "";
}

/// <summary>A table of crystal prices as the server sends it: thresholds of an amount, and the price at each.</summary>
public sealed class ConvRefItem
{
    public int converttype;
    public int[] standardbase = [];
    public int[] crystalbase = [];
}

/// <summary>A table of crystal prices as the game keeps it.</summary>
public sealed class ConvRefValue
{
    public int[] m_pValue = [];
    public int[] m_pCrystalVal = [];
}

/// <summary>A change of the player's ranks that is waiting to be announced.</summary>
public sealed class RankingAnnounceItem
{
    public DateTime m_tLastTime;
    public string countdate = "";
    public int totalRankNow;
    public int totalRankOld;
    public int periodRankNow;
    public int periodRankOld;
}

/// <summary>The request of "regist". The user id that it asks for is the envelope's.</summary>
public sealed class _regist_send_info
{
    public string? platformtype;
    public string? arealocate;

    /// <summary>Base64 of UTF-8.</summary>
    public string? sName;

    public string? onlineid;
    public string? sRegistration;
    public string? KEPID;

    /// <summary>The device id.</summary>
    public string? TicketData;
}

/// <summary>The reply of "regist".</summary>
public sealed class ResultRegist : GuardedResultRecord
{
    public string registnum = "";
    public string uid = "";
}
