namespace TovrinV5.Data;

/// <summary>The reply of "rematch_start": both records before the battle, as JSON.</summary>
public sealed class ResultRematchDownload : ResultRecord
{
    public string offpredata = "";
    public string deffpredata = "";
    public string deffpid = "";
}

/// <summary>The reply of "battle_play".</summary>
public sealed class ResultReplayDownload : ResultRecord
{
    public string offpredata = "";
    public string deffpredata = "";
    public string historydata = "";
    public string randomvariable = "";
    public string? herodata;
    public string? magicdata;
    public int recoveryflg;
    public string mana = "0";
    public string gold = "0";
    public string resource = "0";

    protected override void _LoadFromJsonString()
    {
        base._LoadFromJsonString();
        // A replay takes these from its row of the battle log, whatever the reply says.
        recoveryflg = 0;
        mana = gold = resource = "0";
    }
}

/// <summary>The reply of "battle_end_check": "1" and the expected end while the player is under attack.</summary>
public sealed class ResultBattleEnd : ResultRecord
{
    public string battle = "";
    public string battle_expected = "";
}

/// <summary>The reply of "battle_info".</summary>
public sealed class ResultBattleLog : ResultRecord
{
    public List<BattleLogData> deffencelog = [];
    public List<BattleLogData> offencelog = [];
}

/// <summary>One row of the battle log.</summary>
public sealed class BattleLogData
{
    public string replayseq = "";
    public string name = "";
    public string lv = "";
    public string result = "";
    public string percent = "";
    public string point = "";
    public string deffpoint = "";
    public string mana = "";
    public string gold = "";
    public string resource = "";
    public string battlestartdate = "";
    public string recoveryflg = "";
    public string unitdata = "";
    public string magicdata = "";
    public string vspid = "";
    public string maxmana = "";
    public string maxgold = "";
    public string maxresource = "";
    public string rematchflg = "";
    public int recoverycost;
    public string garnestone = "";
    public string appversion = "";
    public string unreadflg = "";
    public TimeSpan battledate;
}

/// <summary>The reply of "hero_rental_data".</summary>
public sealed class ResultRentalHeroDownload : ResultRecord
{
    public List<HeroListInfo> list = [];
}

/// <summary>A hero that can be rented, and its owner.</summary>
public sealed class HeroListInfo
{
    public string pid = "";
    public string lv = "";
    public string name = "";
    public string borrownum = "";
    public string unitid = "";
    public string unitrank = "";
    public string friendflg = "";
}
