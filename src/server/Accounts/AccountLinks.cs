using Dapper;

namespace Velmora.Server;

/// <summary>Ties accounts of both kinds to fortresses. A fortress has at most one of each kind.</summary>
internal static class AccountLinks
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS GamesLinks (
            GamesId TEXT PRIMARY KEY,
            Pid INTEGER NOT NULL UNIQUE REFERENCES Players);
        """;

    public static int? FindGamesFortress(Call call, string id) =>
        call.Db.ExecuteScalar<int?>("SELECT Pid FROM GamesLinks WHERE GamesId = @id", new { id });

    public static void LinkGames(Call call, Player player, string id) =>
        call.Db.Execute("INSERT OR REPLACE INTO GamesLinks VALUES (@id, @Pid)", new { id, player.Pid });

    public static void UnlinkGames(Call call, Player player)
    {
        call.Db.Execute("DELETE FROM GamesLinks WHERE Pid = @Pid", new { player.Pid });
        player.Record.sSocialID = "";
    }

    public static bool TryLink(Call call, Player player, Account account)
    {
        if (account.Pid != null || Account.Of(call, player) != null)
            return account.Pid == player.Pid;

        account.Pid = player.Pid;
        account.Save(call);
        return true;
    }

    /// <summary>Signs out a device that still holds the fortress's account under a password since changed.</summary>
    public static void CheckStoredPassword(Call call, Player player, _login_send_info login)
    {
        if (Account.FindByName(call, call.Decipher(login.KEPEmail)) is { } account && account.Pid == player.Pid
            && !account.HasPassword(call.Decipher(login.KEPPassword)))
            throw new Refusal(ResultCode.WipeDevice);
    }
}
