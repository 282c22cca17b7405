namespace TovrinV5.Data;

/// <summary>The request of "battle_result_reflection".</summary>
public sealed class _battle_result_reflection_send_info
{
    public string? deffpid;

    /// <summary>The matching level.</summary>
    public int rank;

    public int rankerflg;
    public int result;
    public int percent;
    public int basebreak;
    public int herolv;
    public int heropoint;
    public int mana;
    public int gold;
    public int resource;
    public int maxmana;
    public int maxgold;
    public int maxresource;
    public int garnestone;
    public int bonusmana;
    public int bonusgold;
    public int bonusresource;
    public int bonusgarnestone;

    /// <summary>The battle's log.</summary>
    public string? historydata;

    /// <summary>The battle's seed.</summary>
    public int randomvariable;

    // Records as JSON: the attacker before, the defender before and after.
    public string? offpredata;
    public string? deffpredata;
    public string? deffaftdata;

    // JSON lists of ServerHeroData, SendUnitInfo and SendMagicInfo.
    public string? rentalherodata;
    public string? unitdata;
    public string? magicdata;

    public string? battlestartdate;
}

/// <summary>The request of "rematch_result_reflection"; its fields mean what they do in a battle's report.</summary>
public sealed class _rematch_result_reflection_send_info
{
    public string? deffpid;
    public int result;
    public int percent;
    public int herolv;
    public int heropoint;
    public int mana;
    public int gold;
    public int resource;
    public int garnestone;
    public int bonusmana;
    public int bonusgold;
    public int bonusresource;
    public string? historydata;
    public int randomvariable;
    public string? deffaftdata;
    public string? rentalherodata;
    public string? unitdata;
    public string? battlestartdate;
}

/// <summary>The request of "map_result_reflection".</summary>
public sealed class _map_result_reflection_send_info
{
    public string? eventid;
    public string? eventkind;
    public string? mapid;
    public int percent;
    public int basebreak;
    public int mana;
    public int gold;
    public int resource;
    public int garnestone;
    public string? mapdata;
    public int itemid;
}

/// <summary>The request of "recovery_result_reflection".</summary>
public sealed class _recovery_result_reflection_send_info : ResultBase
{
    public string? replayseq;
    public int percent;
    public int heropoint;
    public int mana;
    public int gold;
    public int resource;
    public int garnestone;
    public string? historydata;
    public string? deffpredata;
    public string? herodata;
    public string? magicdata;
}

/// <summary>The request of "hero_rental_data": true from the rental menu, false from the recovery menu.</summary>
public sealed class HeroRentalType
{
    public bool isFromHeroRental;
}

/// <summary>How many units of one kind a battle used.</summary>
public sealed class SendUnitInfo
{
    public int type;
    public int num;
    public int level;
    public bool rental;
}

/// <summary>How much magic of one kind a battle used.</summary>
public sealed class SendMagicInfo
{
    public int type;
    public int num;
    public int level;
}

/// <summary>A rented hero: its owner, kind, level, cost, and cost before the discount.</summary>
public sealed class ServerHeroData
{
    public string pid = "";
    public string id = "";
    public string lv = "";
    public string cost = "";
    public string cost2 = "";
}

/// <summary>A magic and its level.</summary>
public sealed class ServerMagicData
{
    public string id = "";
    public string lv = "";
}
