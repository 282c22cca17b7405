/*
 * Sends the player's full record with unread counts and the rentals of their heroes.
 * StoreArea.Deliver and Slimes.Spawn work on the player first, so the reply carries their changes.
 */
namespace Velmora.Server;

/// <summary>The download of the player's own record. Timers and pumps are left alone: the game finishes and fills them.</summary>
internal sealed class ResumeArea : IArea
{
    public void Map(Api api) => api.Session<SendInfoStatResume>("status_resume", Resume);

    private static ResultPlayerDataDownload Resume(Call call, Player player, SendInfoStatResume request)
    {
        var record = player.Record;
        StoreArea.Deliver(call, player);
        Slimes.Spawn(record, call.Now, Random.Shared);
        // The span is the stored time minus now, so a past time gives a negative one; a time that
        // cannot be converted gives zero.
        record.sStamina.m_tLastTimeTimeSpame = (DateText.ToInstant(record.sStamina.m_tLastTime) ?? call.Now) - call.Now;
        return new ResultPlayerDataDownload
        {
            fielddata = record,
            notice = new ResumeNotice
            {
                battle = Raids.CountUnread(call, player),
                present = Presents.WaitingFor(call, player).Count,
                friend = Friendships.ReceivedBy(call, player.Pid).Count,
            },
            rentalcount = RentalArea.CountByHero(call, player),
        };
    }
}
