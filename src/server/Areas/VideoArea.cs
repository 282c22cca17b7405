/*
 * Grants crystals once a day and a second worker, each through its own route. Both routes pass
 * their grant method to Grant, which finds the player and answers OK only if that method returns
 * true, otherwise 403. The crystals are limited by the day stored in DailyVideos, the worker by
 * the player's current count.
 */
using Dapper;

namespace Velmora.Server;

/// <summary>The rewards for videos. The amount that a request names is ignored, and a refusal has no text.</summary>
internal sealed class VideoArea : IArea
{
    private const int DailyCrystals = 30;

    public string Schema => "CREATE TABLE IF NOT EXISTS DailyVideos (Pid INTEGER PRIMARY KEY, Day INTEGER NOT NULL);";

    /// <summary>
    /// A player without a row reads as day 0, which is below today's number, so the first video is
    /// open.
    /// </summary>
    public static bool IsDailyOpen(Call call, Player player) =>
        call.Db.ExecuteScalar<int>("SELECT Day FROM DailyVideos WHERE Pid = @Pid", new { player.Pid }) < Today(call);

    public void Map(Api api)
    {
        api.Post<AuthData>("AddCrystalforDailyVideo", (call, body) => Grant(call, body, GrantCrystals));
        api.Post<AuthData>("AddWorkerForVideo", (call, body) => Grant(call, body, GrantWorker));
    }

    /// <summary>
    /// The day changes at midnight UTC, whatever the player's time zone.
    /// </summary>
    private static int Today(Call call) => DateOnly.FromDateTime(call.Now.UtcDateTime).DayNumber;

    private static IResult Grant(Call call, AuthData body, Func<Call, Player, bool> grant) =>
        call.Players.FindByUid(body.UID ?? "") is { Session: not null } player && grant(call, player)
            ? Results.Text("OK")
            : Results.StatusCode(StatusCodes.Status403Forbidden);

    private static bool GrantCrystals(Call call, Player player)
    {
        if (!IsDailyOpen(call, player))
            return false;

        // Replaces the player's single row, which closes the day for IsDailyOpen.
        call.Db.Execute("INSERT OR REPLACE INTO DailyVideos VALUES (@Pid, @Day)", new { player.Pid, Day = Today(call) });
        player.Record.GainFreeCrystals(DailyCrystals);
        return true;
    }

    /// <summary>Only the second worker is to be had this way.</summary>
    private static bool GrantWorker(Call call, Player player)
    {
        var workers = player.Record.sWorker;
        if (workers.m_iValue != 1)
            return false;

        workers.InitValue(2);
        return true;
    }
}
