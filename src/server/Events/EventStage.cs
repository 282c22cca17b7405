/*
 * Joins a stage number with its texts, plan and rules, and turns them into the reply for the game.
 * The constructor reads the plan file at once, so a missing one fails while the events load. Cost,
 * loot and drop factor are not stored but looked up in the plan at each access.
 */
namespace Velmora.Server;

/// <summary>A stage of an event. Its plan also holds its cost, its loot and its special rules.</summary>
public sealed class EventStage
{
    private const int UsualDropFactor = 3;
    /// <summary>
    /// Scales the second entry of itemgetfactor: a drop factor of 3 sends 3 and about 0.6.
    /// </summary>
    private const double LossShareOfDropFactor = 0.2;

    internal EventStage(GameEvent owner, int index, GameContent content)
    {
        (Event, Index) = (owner, index);
        (Name, Description) = (content.Text($"NPC_STAGE_NAME_{index:000}"), content.Text($"NPC_STAGE_DESC_{index:000}"));
        // Stage 7 reads Events/007.txt in the data folder.
        Plan = content.ReadPlan($"Events/{index:000}");
        Rules = new StageRules(Plan);
    }

    public GameEvent Event { get; }

    /// <summary>Its place in the player's stage table.</summary>
    public int Index { get; }

    public string Id => $"NPC_{Index:000}";

    public string Name { get; }

    public string Description { get; }

    public FortressPlan Plan { get; }

    public StageRules Rules { get; }

    public int Stamina => Plan.Number("stamina", 1);

    public StageLoot Loot => new(Plan.Number("gold"), Plan.Number("mana"), Plan.Number("valor"), Plan.Number("crystals"));

    private int DropFactor => Plan.Number("drop", UsualDropFactor);

    /// <summary>
    /// An event without a drop sends an empty itemid, but itemgetfactor is filled all the same.
    /// </summary>
    public ResultSpecialMapData ToReply(TierLevels tiers, DateTimeOffset now) => new()
    {
        eventid = $"{Event.Id}",
        eventkind = $"{(int)Event.Kind}",
        mapid = Id,
        mapname = Encryption.ConvertStringToBase64(Name),
        mapdesc = Encryption.ConvertStringToBase64(Description),
        mapdata = Plan.ToRecord(tiers, now),
        gold = $"{Loot.Gold}",
        mana = $"{Loot.Mana}",
        resource = $"{Loot.Resource}",
        garnestone = $"{Loot.Crystals}",
        stagebg = $"{Plan.Number("backdrop")}",
        itemid = Event.Drop == FacilityType.None ? [] : [(int)Event.Drop],
        itemgetfactor = [DropFactor, DropFactor * LossShareOfDropFactor],
        gimmickdata = Rules.ToGimmickText(Index),
    };
}
