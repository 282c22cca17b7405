/*
 * Checks the achievement tables against the Achieve enum and then the progress path: a group's
 * progress is set, steps are marked as claimed in the player save, and ProgressCheck recounts
 * before the counts and the shown step are read.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class AchievementTests : CoreTestBase
{
    [Fact]
    public void The_tables_list_every_achievement_in_order_and_describe_its_threshold()
    {
        MessageManager.Initialize();
        AchievementManager.Initialize();
        // The slice drops the enum's last value, which the tables are not expected to list.
        var all = Enum.GetValues<Achieve>()[..^1];

        Assert.Equal(all, RecordSammaryItem.LoadAll().SelectMany(chain =>
            Enumerable.Range(0, chain.GetItemCount()).Select(chain.GetItem)));
        Assert.All(all, id =>
        {
            var item = AchievementManager.GetAchievementItem((int)id);
            Assert.Equal($"{id}", item.GetID());
            // Commas go first so that a grouped number still matches, and the word boundaries stop
            // 5 from matching inside 50.
            Assert.Matches($@"\b{AchievementManager.GetReleaseNum((int)id)}\b", item.GetDesc().Replace(",", ""));
        });
    }

    // The thresholds are 2, 5 and 10.
    [Theory]
    [InlineData(1, 0, 0, 0, Achieve.ACH_FRIEND_NUM_1)]
    [InlineData(5, 0, 2, 2, Achieve.ACH_FRIEND_NUM_1)]
    [InlineData(5, 2, 2, 0, Achieve.ACH_FRIEND_NUM_3)]
    [InlineData(10, 3, 3, 0, Achieve.ACH_FRIEND_NUM_3)]
    public void A_chain_shows_its_first_step_that_is_not_done_with(int friends, int claimed, int complete,
        int unclaimed, Achieve shown)
    {
        AchievementManager.SetGroupProgress(Achieve.ACH_FRIEND_NUM_1, friends);
        for (var i = 0; i < claimed; i++)
            Player.SetAchievementOpenState((int)Achieve.ACH_FRIEND_NUM_1 + i);
        AchievementManager.ProgressCheck();

        Assert.Equal((complete, unclaimed), (AchievementManager.GetReleaseCount(), AchievementManager.IsNotReleaseCount()));
        // The friend chain is the last one loaded. With 5 friends and two claims, thresholds 2 and
        // 5 are done, so the third step shows; once all three are claimed it stays there.
        Assert.Equal(shown, RecordSammaryItem.LoadAll()[^1].GetShown(Player));
    }
}
