namespace Velmora.Server;

/// <summary>A line of the stage table, with its fortress.</summary>
public sealed class CampaignStage
{
    private const int PlanColumn = 1;
    private const int GoldColumn = 6;

    internal CampaignStage(string[] row, GameContent content)
    {
        Id = row[0];
        Plan = content.ReadPlan("Stages/" + row[PlanColumn]);
        Loot = new(Amount(0), Amount(1), Amount(2), Plan.Number("crystals"));

        int Amount(int index) => Column.ToInt(row[GoldColumn + index]);
    }

    public string Id { get; }

    public FortressPlan Plan { get; }

    /// <summary>What it holds when full.</summary>
    public StageLoot Loot { get; }

    internal static bool IsStage(string[] row) => row[PlanColumn].Length > 0;
}

/// <summary>What a stage holds.</summary>
public sealed record StageLoot(long Gold, long Mana, long Resource, long Crystals)
{
    /// <summary>What is left after a raid, whatever its report claims.</summary>
    public StageLoot Without(StageLoot taken) =>
        new(Rest(Gold, taken.Gold), Rest(Mana, taken.Mana), Rest(Resource, taken.Resource), Rest(Crystals, taken.Crystals));

    private static long Rest(long held, long taken) => held - Math.Clamp(taken, 0, held);
}
