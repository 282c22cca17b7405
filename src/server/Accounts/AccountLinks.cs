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

    /// <returns>
    /// False, changing nothing, when the fortress or the id is linked already (its owner unlinks it first), or when the
    /// fortress has an account of our own: the id would open it without the account's password, and whoever asks may hold
    /// no more than a copy of the user id.
    /// </returns>
    public static bool TryLinkGames(Call call, Player player, string id) =>
        Account.Of(call, player) == null
        && call.Db.Execute("INSERT INTO GamesLinks VALUES (@id, @Pid) ON CONFLICT DO NOTHING", new { id, player.Pid }) > 0;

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
    /// A fortress that is linked to an account of our own service logs in with that account's name and password, which
    /// every game that holds the fortress keeps and sends, or with the games-services id that it is linked to, which a game
    /// that came in through the games services keeps instead.
    /// </summary>
    /// <returns>The account whose password the login has to bring, when it names that account; else null.</returns>
    public static Account? PasswordToCheck(Call call, Player? player, _login_send_info login) =>
        NeedsPassword(call, player, login) is { } account
        && account.Name.Equals(call.Decipher(login.KEPEmail), StringComparison.OrdinalIgnoreCase)
            ? account
            : null;

    /// <summary>
    /// Refuses a login that does not open the fortress. A device without the account's name, or whose password is wrong
    /// (since changed, say), is signed out. While the account takes no guesses its own devices wait, and keep their data.
    /// </summary>
    /// <param name="account">What <see cref="PasswordToCheck"/> found for the login, in this turn.</param>
    public static void CheckLogin(Call call, Player player, _login_send_info login, Account? account, Guess guess)
    {
        if (NeedsPassword(call, player, login) == null)
            return;
        if (account != null && guess.Verdict == Verdict.Closed)
            throw new GateClosed(guess.Opens);
        if (account == null || !guess.IsRight)
            throw new Refusal(ResultCode.WipeDevice);
    }

    private static Account? NeedsPassword(Call call, Player? player, _login_send_info login) =>
        Account.Of(call, player) is { } account
        && !(login.snsid is { Length: > 0 } gamesId && FindGamesFortress(call, gamesId) == player!.Pid)
            ? account
            : null;
}

/// <summary>A login refused because its account takes no guesses until <paramref name="Opens"/>.</summary>
internal sealed class GateClosed(DateTimeOffset opens) : Exception("The account takes no guesses for now.")
{
    public DateTimeOffset Opens => opens;
}
