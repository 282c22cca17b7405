/*
 * Handles the option window's requests; a handler either answers with an empty result or throws a
 * Refusal. SocialIds holds at most one profile for a player and one player for a profile, and the
 * total ranking finds the caller's rivals through the same table.
 */
using Dapper;

namespace Velmora.Server;

/// <summary>The requests of the option window: account links, the name and the list of guides.</summary>
internal sealed class OptionArea : IArea
{
    private const int MaxSocialIdLength = 128;

    public string Schema => "CREATE TABLE IF NOT EXISTS SocialIds (Pid INTEGER PRIMARY KEY, SocialId TEXT NOT NULL UNIQUE);";

    public void Map(Api api)
    {
        api.Session<_facebookids_send_info>("facebookid_set", LinkSocialNetwork);
        api.Session("facebookid_clear", UnlinkSocialNetwork);
        api.Session("unregist_snsid_clean", UnlinkGamesService);
        api.Session<_name_change_send_info>("name_change", Rename);

        // This server publishes no guides.
        api.Session("capture_data", (_, _) => new ResultCaptureDataDownload());
    }

    // A profile stands for one fortress. Another fortress's profile is refused: its owner unlinks it first.
    private static ResultBase LinkSocialNetwork(Call call, Player player, _facebookids_send_info request)
    {
        // A null, empty or overlong id is refused here, before it reaches a query.
        if (request.facebookids is not { Length: > 0 and <= MaxSocialIdLength } id)
            throw new Refusal(ResultCode.BadRequest);
        // The nullable type tells "nobody has linked this" (null) from a Pid. A player who sends
        // their own linked profile again passes.
        if (call.Db.ExecuteScalar<int?>("SELECT Pid FROM SocialIds WHERE SocialId = @id", new { id }) is { } owner
            && owner != player.Pid)
        {
            throw new Refusal(ResultCode.SocialIdTaken);
        }

        // Replaces the player's earlier profile: when player 7, linked to "a", sends "b", the row
        // becomes (7, "b") and "a" is free again. The clause covers a conflict on Pid only, so the
        // check for another owner has to come first.
        call.Db.Execute("""
            INSERT INTO SocialIds (Pid, SocialId) VALUES (@Pid, @id)
            ON CONFLICT (Pid) DO UPDATE SET SocialId = excluded.SocialId
            """, new { player.Pid, id });
        return new();
    }

    private static ResultBase UnlinkSocialNetwork(Call call, Player player)
    {
        call.Db.Execute("DELETE FROM SocialIds WHERE Pid = @Pid", new { player.Pid });
        return new();
    }

    private static ResultBase UnlinkGamesService(Call call, Player player)
    {
        AccountLinks.UnlinkGames(call, player);
        return new();
    }

    private static ResultBase Rename(Call call, Player player, _name_change_send_info request)
    {
        // The name arrives as Base64, and the check needs the decoded text. It runs before the
        // record is touched, so a refused name changes nothing.
        var name = Refusal.UnlessReadable(() => Encryption.ConvertBase64ToString(request.name));
        PlayerNames.Check(call, name);
        player.Record.SetPlayerName(name);
        return new();
    }
}
