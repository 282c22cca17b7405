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

    /// <returns>False, changing nothing, when the fortress or the id is linked already. Its owner unlinks it first.</returns>
    public static bool TryLinkGames(Call call, Player player, string id) =>
        call.Db.Execute("INSERT INTO GamesLinks VALUES (@id, @Pid) ON CONFLICT DO NOTHING", new { id, player.Pid }) > 0;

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

    /// <summary>
    /// A fortress that is linked to an account of our own service logs in only with that account's name and password, which
    /// every game that holds the fortress keeps and sends. A device without them, or with a password since changed, is
    /// signed out.
    /// </summary>
    public static void CheckStoredPassword(Call call, Player player, _login_send_info login)
    {
        if (Account.Of(call, player) is { } account
            && !(account.Name.Equals(call.Decipher(login.KEPEmail), StringComparison.OrdinalIgnoreCase)
                && account.HasPassword(call.Decipher(login.KEPPassword))))
        {
            throw new Refusal(ResultCode.WipeDevice);
        }
    }
}
