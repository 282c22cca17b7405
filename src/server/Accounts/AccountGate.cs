using System.Security.Cryptography;

namespace Velmora.Server;

/// <summary>
/// Checks passwords, slows down guessing, and remembers who has just signed in. Hashing is slow on purpose, so passwords
/// are checked beside the writer, never in its turn, on threads of their own and only a few at a time: the requests of
/// everyone else keep the thread pool and most of the processors.
/// </summary>
internal sealed class AccountGate
{
    public static readonly TimeSpan TokenLife = TimeSpan.FromMinutes(2);

    private const int MostGuesses = 5;
    private const int TokenLength = 48;
    private static readonly TimeSpan GuessWindow = TimeSpan.FromMinutes(5);

    // A password changed between the check and the turn sends the check round again; this often is somebody's doing.
    private const int MostRounds = 3;

    // Both are keyed by account, so neither outgrows the accounts table. Each is its own lock.
    private readonly Dictionary<string, (int Count, DateTimeOffset End)> wrongGuesses = [];
    private readonly Dictionary<string, (string Token, DateTimeOffset End)> tokens = [];

    private readonly SemaphoreSlim hashing = new(Math.Max(1, Environment.ProcessorCount / 4));

    /// <summary>Hashes a new password beside the writer, for <see cref="Account.SetPasswordHash"/>.</summary>
    public Task<string> HashAsync(string password) => HashingAsync(() => Account.Hash(password));

    /// <summary>
    /// Checks a password against the account that <paramref name="find"/> reads beside the writer, and then runs
    /// <paramref name="work"/> in the writer's turn with that account as it stands there and what the check found. Should
    /// the account have changed meanwhile (another password, another link), the check starts again.
    /// </summary>
    /// <param name="find">The account whose password it is, or null; it runs again in the turn.</param>
    /// <param name="password">Read only when there is an account.</param>
    /// <exception cref="Refusal">The account kept changing under the check.</exception>
    public Task<T> CheckAsync<T>(Api api, Func<Call, Account?> find, string? password, Func<Call, Account?, Guess, T> work) =>
        CheckAsync(api, find, () => password, work);

    /// <inheritdoc cref="CheckAsync{T}(Api, Func{Call, Account?}, string?, Func{Call, Account?, Guess, T})"/>
    public async Task<T> CheckAsync<T>(
        Api api, Func<Call, Account?> find, Func<string?> password, Func<Call, Account?, Guess, T> work)
    {
        for (var round = 0; round < MostRounds; round++)
        {
            var seen = await api.ReadAsync(find).ConfigureAwait(false);
            var guess = seen == null ? Guess.Wrong : await GuessAsync(seen, password(), api.Options.Time.GetUtcNow());
            var (done, result) = await api.TransactAsync(call =>
            {
                var account = find(call);
                return (account?.Id, account?.PasswordHash) == (seen?.Id, seen?.PasswordHash)
                    ? (true, work(call, account, guess))
                    : (false, default(T));
            }).ConfigureAwait(false);
            if (done)
                return result!;
        }
        throw new Refusal(ResultCode.BadRequest);
    }

    public string IssueToken(Call call, Account account)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength);
        lock (tokens)
            tokens[account.Id] = (token, call.Now + TokenLife);
        return token;
    }

    /// <summary>The account, if its owner has just signed in. For the requests that carry no token.</summary>
    public Account? FindSignedIn(Call call, string id)
    {
        lock (tokens)
        {
            if (!tokens.TryGetValue(id, out var issued) || issued.End <= call.Now)
                return null;
        }
        return Account.FindById(call, id);
    }

    public Account? FindByToken(Call call, string token)
    {
        string? id;
        lock (tokens)
            id = tokens.FirstOrDefault(entry => Api.SameSecret(entry.Value.Token, token)).Key;
        return id == null ? null : FindSignedIn(call, id);
    }

    public void SignOut(Account account)
    {
        lock (tokens)
            tokens.Remove(account.Id);
    }

    /// <summary>After too many wrong guesses the right password fails too, until the window has passed.</summary>
    private async Task<Guess> GuessAsync(Account account, string? password, DateTimeOffset now)
    {
        // Counted before the hash is checked, so that guesses sent all at once cannot slip through together.
        DateTimeOffset window;
        lock (wrongGuesses)
        {
            if (!wrongGuesses.TryGetValue(account.Id, out var wrong) || wrong.End <= now)
                wrong = (0, now + GuessWindow);
            if (wrong.Count >= MostGuesses)
                return new(Verdict.Closed, wrong.End);
            wrongGuesses[account.Id] = (wrong.Count + 1, window = wrong.End);
        }

        if (!await HashingAsync(() => account.HasPassword(password)).ConfigureAwait(false))
            return Guess.Wrong;

        lock (wrongGuesses)
        {
            if (wrongGuesses.TryGetValue(account.Id, out var counted) && counted.End == window && counted.Count > 0)
                wrongGuesses[account.Id] = (counted.Count - 1, counted.End);
        }
        return new(Verdict.Right, default);
    }

    private async Task<T> HashingAsync<T>(Func<T> hash)
    {
        await hashing.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Factory.StartNew(
                hash, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).ConfigureAwait(false);
        }
        finally
        {
            hashing.Release();
        }
    }
}

internal enum Verdict
{
    Wrong,
    Right,

    /// <summary>Too many wrong guesses: no password is checked until <see cref="Guess.Opens"/>.</summary>
    Closed,
}

/// <summary>What a password check found.</summary>
internal readonly record struct Guess(Verdict Verdict, DateTimeOffset Opens)
{
    public static readonly Guess Wrong = new(Verdict.Wrong, default);

    public bool IsRight => Verdict == Verdict.Right;
}
