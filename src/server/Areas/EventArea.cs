/*
 * Lists the running events and their stages, and settles the battles fought on them. A win is a
 * row in EventWins: TrySettle writes it, and IsOpen reads the win on the stage one index lower to
 * decide whether a stage is open. The mapped requests work only on events running at the call's
 * time, while TrySettle looks through all the content's events, so a battle can be reported after
 * its event has closed. DecorationWindows stands apart and feeds the item time limits that login
 * sends.
 */
using Dapper;

namespace Velmora.Server;

/// <summary>The events of the calendar: their stages open one by one, cost stamina and may drop a special decoration.</summary>
internal sealed class EventArea : IArea
{
    /// <summary>Raise it when a picture in the bundles changes, or the games keep the one they have.</summary>
    private const int PictureVersion = 1;

    /// <summary>How long after its event a decoration can still be set up.</summary>
    private static readonly TimeSpan DecorationGrace = TimeSpan.FromDays(7);

    /// <summary>
    /// A row names no run of the event, so a win counts in a later run too. The key keeps one row
    /// for each player and stage.
    /// </summary>
    public string Schema =>
        "CREATE TABLE IF NOT EXISTS EventWins (Pid INTEGER NOT NULL, Stage TEXT NOT NULL, PRIMARY KEY (Pid, Stage));";

    /// <summary>
    /// Events that drop the same decoration share one window, taken from the run that ends last. If
    /// two runs end on the 10th and the 20th, the window starts with the second run and closes on
    /// the 27th.
    /// </summary>
    public static List<ItemLimitTime> DecorationWindows(Call call) =>
    [
        ..
        from entry in call.Content.Events
        where entry.Drop != FacilityType.None
        group entry.LastRun(call.Now) by entry.Drop into runs
        let last = runs.MaxBy(run => run.End)
        select new ItemLimitTime
        {
            Itemid = runs.Key,
            StartDate = DateText.FromInstant(last.Start),
            EndDate = DateText.FromInstant(last.End + DecorationGrace),
        },
    ];

    /// <summary>
    /// Settles a battle, even if its event has ended meanwhile. False if the report is not of an event's stage.
    /// </summary>
    public static bool TrySettle(Call call, Player player, _map_result_reflection_send_info report)
    {
        if (call.Content.Events.SelectMany(entry => entry.Stages).FirstOrDefault(
            stage => stage.Id == report.mapid) is not { } stage)
            return false;
        // Checked before anything is charged or granted. False means the report belongs to another
        // kind of battle, while an event stage the player has not reached is refused outright.
        if (!IsOpen(call, player, stage))
            throw new Refusal(ResultCode.BadRequest);

        // Stamina is spent whether the battle was won or lost.
        SpendStamina(player.Record.sStamina, stage.Stamina, call.Now);
        // The amount comes from the game's report, so it is held to what the stage can yield: with
        // 50 crystals in the stage, a report of 80 gains 50 and one of -5 gains 0.
        player.Record.GainFreeCrystals((int)Math.Clamp(report.garnestone, 0, stage.Loot.Crystals));
        // The report has to name the event's own drop. The test against None keeps an event
        // without a drop from granting one to a report whose itemid equals None.
        if (stage.Event.Drop != FacilityType.None && report.itemid == (int)stage.Event.Drop)
            GrantDecoration(player.Record, stage.Event.Drop);
        // This row is what opens the next stage. Winning the same stage again leaves it as it is.
        if (stage.Rules.IsWon(report.percent, report.basebreak != 0))
            call.Db.Execute("INSERT OR IGNORE INTO EventWins VALUES (@Pid, @Id)", new { player.Pid, stage.Id });
        return true;
    }

    public void Map(Api api)
    {
        api.Session("map_event_list", (call, _) => ListEvents(call));
        api.Session<_special_map_list_send_info>("map_special_list", ListStages);
        api.Session<_special_map_data_send_info>("map_special_data", Describe);
    }

    private static ResultEventListData ListEvents(Call call) => new()
    {
        eventlist =
        [
            ..
            from entry in call.Content.Events
            where entry.IsRunning(call.Now)
            let run = entry.LastRun(call.Now)
            select new EventListData
            {
                eventid = entry.Id,
                eventkind = (int)entry.Kind,
                eventstartdate = DateText.FromInstant(run.Start),
                eventenddate = DateText.FromInstant(run.End),
                eventenddateTimeSpam = run.End - call.Now,
                eventname = Encryption.ConvertStringToBase64(entry.Name),
                eventdetail = Encryption.ConvertStringToBase64(entry.Detail),
                eventdescription = HowToPlayScript.Write(entry.Pages),
                bannerfilename = entry.Banner,
                bannerversion = PictureVersion,
            },
        ],
    };

    private static ResultSpecialMapList ListStages(Call call, Player player, _special_map_list_send_info request)
    {
        var stages = FindRunning(call, request.eventid).Stages;
        // A deferred query: IsOpen reads the database for each stage that has one before it, and
        // does so only when StageList is built.
        var items = stages.Select(stage => new SpecialMapItem
        {
            StageId = stage.Id,
            StageName = Encryption.ConvertStringToBase64(stage.Name),
            iStageStamina = stage.Stamina,
            iStageOpenFlg = IsOpen(call, player, stage) ? 1 : 0,
        });
        // The first stage gives the start index, so an event needs at least one stage, and its
        // stages have to be in order of Index.
        return new()
        {
            SpecialMapList = new()
            {
                iStartIndex = stages[0].Index,
                iStageNum = stages.Count,
                StageList = [.. items]
            }
        };
    }

    /// <summary>
    /// A stage that is unknown, still closed or part of another event gets the same refusal.
    /// </summary>
    private static ResultSpecialMapData Describe(Call call, Player player, _special_map_data_send_info request) =>
        FindRunning(call, request.eventid).Stages.FirstOrDefault(
            stage => stage.Id == request.mapid && IsOpen(call, player, stage))
            ?.ToReply(call.Content.Tiers, call.Now) ?? throw new Refusal(ResultCode.BadRequest);

    private static GameEvent FindRunning(Call call, int id) =>
        call.Content.Events.FirstOrDefault(entry => entry.Id == id && entry.IsRunning(call.Now))
        ?? throw new Refusal(ResultCode.BadRequest);

    // The player's stage table cannot tell: it marks half a conquest as cleared even where the fortress has to fall.
    private static bool IsOpen(Call call, Player player, EventStage stage) =>
        stage.Event.Stages.FirstOrDefault(other => other.Index == stage.Index - 1) is not { } before
        || call.Db.ExecuteScalar<bool>(
            "SELECT COUNT(*) FROM EventWins WHERE Pid = @Pid AND Stage = @Id", new { player.Pid, before.Id });

    // The game refills stamina by this clock, which means nothing while it is full.
    private static void SpendStamina(StaminaClass stamina, int cost, DateTimeOffset now)
    {
        // Has to come before the subtraction, which would hide that stamina was full. Below full
        // the clock is left alone, so that time already waited still counts.
        if (stamina.staminaNum >= StaminaClass.Full)
            stamina.m_tLastTime = DateText.FromInstant(now);
        // The battle is already fought, so a shortfall is not refused: 3 left at a cost of 5
        // becomes 0.
        stamina.staminaNum = Math.Max(stamina.staminaNum - cost, 0);
    }

    private static void GrantDecoration(PlayerRecord record, FacilityType kind)
    {
        // Each kind has one entry, so a repeated drop goes to the entry already there.
        if (record.pSpDecoData.Find(entry => entry.m_eType == kind) is { } owned)
            owned.AddNum();
        else
            record.pSpDecoData.Add(new() { m_eType = kind, m_iNum = 1 });
    }
}
