using System.Security.Cryptography;

namespace Velmora.Server;

/// <summary>Checks passwords, slows down guessing, and remembers who has just signed in. Use it in transactions only.</summary>
internal sealed class AccountGate
{
    public static readonly TimeSpan TokenLife = TimeSpan.FromMinutes(2);

    private const int MostGuesses = 5;
    private const int TokenLength = 48;
    private static readonly TimeSpan GuessWindow = TimeSpan.FromMinutes(5);

    // Both are keyed by account, so neither outgrows the accounts table.
    private readonly Dictionary<string, (int Count, DateTimeOffset End)> wrongGuesses = [];
    private readonly Dictionary<string, (string Token, DateTimeOffset End)> tokens = [];

    /// <summary>After too many wrong guesses the right password fails too, until the window has passed.</summary>
    public bool Admits(Call call, Account account, string? password)
    {
        if (!wrongGuesses.TryGetValue(account.Id, out var wrong) || wrong.End <= call.Now)
            wrong = (0, call.Now + GuessWindow);
        if (wrong.Count >= MostGuesses)
            return false;
        if (account.HasPassword(password))
            return true;

        wrongGuesses[account.Id] = (wrong.Count + 1, wrong.End);
        return false;
    }

    public string IssueToken(Call call, Account account) =>
        (tokens[account.Id] = (RandomNumberGenerator.GetHexString(TokenLength), call.Now + TokenLife)).Token;

    /// <summary>The account, if its owner has just signed in. For the requests that carry no token.</summary>
    public Account? FindSignedIn(Call call, string id) =>
        tokens.TryGetValue(id, out var issued) && issued.End > call.Now ? Account.FindById(call, id) : null;

    public Account? FindByToken(Call call, string token) =>
        tokens.FirstOrDefault(entry => Api.SameSecret(entry.Value.Token, token)).Key is { } id ? FindSignedIn(call, id) : null;

    public void SignOut(Account account) => tokens.Remove(account.Id);
}
