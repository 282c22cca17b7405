/*
 * Answers tutorial_skip by finishing the tutorials, completing the starter fortress, topping up
 * gold and starting a shield.
 */
namespace Velmora.Server;

/// <summary>Skipping the tutorial: the player gets what it would have left them with.</summary>
internal sealed class TutorialArea : IArea
{
    private const int StartingGold = 500;

    private static readonly TimeSpan FirstShield = TimeSpan.FromDays(3);

    public void Map(Api api) => api.Session("tutorial_skip", Skip);

    private static ResultTutorialSkip Skip(Call call, Player player)
    {
        var record = player.Record;
        // From Ending on nothing is changed, so such a call cannot renew the shield.
        if (record.GetTutorialIndex() >= (int)Tutorial.Ending)
            return new() { shield_expected = "" };

        record.FinishTutorials();
        new StarterFortress(record.pFactoryData).Complete(call.Now);
        // Raises gold without ever lowering it: 120 becomes 500, 900 stays.
        record.sGold.m_iValue = Math.Max(record.sGold.m_iValue, StartingGold);
        player.ShieldEnd = call.Now + FirstShield;
        return new() { shield_expected = DateText.FromInstant(player.ShieldEnd) };
    }
}
