/*
 * Describes a stage with its remaining loot and settles a battle's report against it. Both go
 * through Remains, which trusts a RaidedStages row only while its FullAt lies ahead. Refilling
 * therefore needs no scheduled work: an outdated row is ignored, and the next battle that takes
 * something replaces it.
 */
using Dapper;

namespace Velmora.Server;

/// <summary>The campaign's stages, and what each player has left in them.</summary>
internal sealed class StageArea : IArea
{
    /// <summary>
    /// Shared by both queries of Remains, so they select the same row; the parameter names must
    /// match the members of its key.
    /// </summary>
    private const string Raided = "FROM RaidedStages WHERE Pid = @Pid AND Stage = @Id AND FullAt > @Now";

    private static readonly TimeSpan RefillTime = TimeSpan.FromHours(8);

    /// <summary>
    /// The amounts are what is left in the stage, not what was taken, and FullAt is in UTC ticks.
    /// </summary>
    public string Schema => """
        CREATE TABLE IF NOT EXISTS RaidedStages (
            Pid INTEGER NOT NULL, Stage TEXT NOT NULL, FullAt INTEGER NOT NULL,
            Gold INTEGER NOT NULL, Mana INTEGER NOT NULL, Resource INTEGER NOT NULL, Crystals INTEGER NOT NULL,
            PRIMARY KEY (Pid, Stage));
        """;

    public void Map(Api api)
    {
        api.Session<_map_data_data_send_info>("map_data", Describe);
        api.Session<_map_result_reflection_send_info>("map_result_reflection", Settle);
        api.Routes.MapPost("/api/IamAliveInResult", () => Results.Ok());
    }

    private static ResultNpcMapData Describe(Call call, Player player, _map_data_data_send_info request)
    {
        var stage = Find(call, request.mapid);
        var (loot, fullAt) = Remains(call, player, stage);
        // A full stage has no refill date: the text is then empty, and the subtraction yields
        // null, which becomes zero.
        return new()
        {
            mapid = stage.Id,
            mapdata = stage.Plan.ToRecord(call.Content.Tiers, call.Now),
            gold = $"{loot.Gold}",
            mana = $"{loot.Mana}",
            resource = $"{loot.Resource}",
            garnestone = $"{loot.Crystals}",
            recoverydate = fullAt is { } date ? DateText.FromInstant(date) : "",
            recoverydateTimeSpame = fullAt - call.Now ?? TimeSpan.Zero,
        };
    }

    /// <summary>Pays the crystals only: gold, mana and resource reach the player's record by the sync.</summary>
    private static ResultBase Settle(Call call, Player player, _map_result_reflection_send_info report)
    {
        // Events get the report first, because Find refuses an id that is not a campaign stage.
        if (EventArea.TrySettle(call, player, report))
            return new();

        var stage = Find(call, report.mapid);
        var (held, fullAt) = Remains(call, player, stage);
        var left = held.Without(new(report.gold, report.mana, report.resource, report.garnestone));
        // A battle that took nothing writes no row, so it does not start the refill time.
        if (left == held)
            return new();

        // Pays the difference between before and after: 5 held and 3 left pay 2.
        player.Record.GainFreeCrystals((int)(held.Crystals - left.Crystals));
        // The sum binds tighter than the ??, so a running refill keeps its date. A first battle at
        // 10:00 sets 18:00, and another at 15:00 leaves it at 18:00.
        var refill = (fullAt ?? call.Now + RefillTime).UtcTicks;
        call.Db.Execute(
            "INSERT OR REPLACE INTO RaidedStages VALUES (@Pid, @Id, @refill, @Gold, @Mana, @Resource, @Crystals)",
            new { player.Pid, stage.Id, refill, left.Gold, left.Mana, left.Resource, left.Crystals });
        return new();
    }

    private static CampaignStage Find(Call call, string? id) =>
        call.Content.Stages.FirstOrDefault(stage => stage.Id == id) ?? throw new Refusal(ResultCode.BadRequest);

    private static (StageLoot Loot, DateTimeOffset? FullAt) Remains(Call call, Player player, CampaignStage stage)
    {
        var key = new { player.Pid, stage.Id, Now = call.Now.UtcTicks };
        // No row, or one whose time has passed, means the stage's full loot and no date.
        return call.Db.ExecuteScalar<long?>("SELECT FullAt " + Raided, key) is { } ticks
            ? (call.Db.QuerySingle<StageLoot>("SELECT Gold, Mana, Resource, Crystals " + Raided, key), new(ticks, TimeSpan.Zero))
            : (stage.Loot, null);
    }
}
