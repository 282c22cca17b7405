/*
 * Checks the campaign's stage table together with the texts and fortress plans that its rows point
 * to. The first test looks at each row and at what must differ between stages; the second compares
 * each stage with the next in difficulty and reward.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class CampaignContentTests
{
    private const int Stages = 30;
    private const int PageWidth = 1136;
    private const int PageHeight = 640;

    /// <summary>
    /// Runs before each test, since names and descriptions are looked up in the message tables.
    /// </summary>
    public CampaignContentTests() => MessageManager.Initialize();

    [Fact]
    public void ThirtyStagesFollowOneAnotherEachWithANameADescriptionAndAFortressOfItsOwn()
    {
        var rows = TableText.Rows(Assets.Text("data/NpcDataList"));

        // Compares the whole sequence, NPC_001 to NPC_030, so a gap, a duplicate, a wrong order or
        // an extra row fails.
        Assert.Equal(Enumerable.Range(1, Stages).Select(n => $"NPC_{n:000}"), rows.Select(row => row[0]));
        Assert.All(rows, row =>
        {
            Assert.NotEqual("", row[1]);
            Assert.InRange(int.Parse(row[3]), 1, 3);
            Assert.InRange(int.Parse(row[4]), 0, PageWidth);
            Assert.InRange(int.Parse(row[5]), 0, PageHeight);
        });
        var names = rows.Select(row => MessageManager.GetText(row[2])).ToList();
        // Adds the row's index to the first description's id, so the thirty description ids must
        // follow one another in Msg.
        var descriptions = rows.Select((_, index) => MessageManager.GetText(Msg.NPC_STAGE_DESC_001 + index)).ToList();
        // Only what follows the first "|" is compared, so two stages that differ just in the part
        // before it count as copies.
        var plans = rows.Select(row => Assets.Text("data/Stages/" + row[1]).Split("|", 2)[1]).ToList();
        Assert.All([names, descriptions, plans], texts =>
        {
            Assert.DoesNotContain("", texts);
            Assert.Equal(Stages, texts.Distinct().Count());
        });
    }

    [Fact]
    public void EachStageIsNoEasierAndPaysMoreThanTheOneBefore()
    {
        var stages = TableText.Rows(Assets.Text("data/NpcDataList")).Select(row =>
        {
            var plan = new FortressPlan(Assets.Text("data/Stages/" + row[1]));
            return (plan.Tier, Stock: int.Parse(row[6]) + int.Parse(row[7]), Resource: int.Parse(row[8]),
                Crystals: plan.Number("crystals"));
        }).ToList();

        Assert.All(stages.Zip(stages[1..]), pair =>
        {
            var (easier, harder) = pair;
            // The tier may stay or rise by one: after tier 2 comes 2 or 3.
            Assert.InRange(harder.Tier, easier.Tier, easier.Tier + 1);
            Assert.True(harder.Stock > easier.Stock, $"{harder} pays no more gold and mana than {easier}");
            Assert.True(harder.Resource > easier.Resource && harder.Crystals >= easier.Crystals, $"{harder} after {easier}");
        });
        // The pairs alone would accept the same tier throughout, so at least one rise is required
        // here.
        Assert.True(stages[^1].Tier > stages[0].Tier);
    }
}
