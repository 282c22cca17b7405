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

    // All are keyed by account, so none outgrows the accounts table. Guesses and their ends share a lock; tokens have theirs.
    private readonly Dictionary<string, Guesses> guesses = [];
    private readonly Dictionary<string, TaskCompletionSource> checkEnds = [];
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
            var guess = seen == null ? Guess.Wrong : await GuessAsync(seen, password(), api.Options.Time);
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
    private async Task<Guess> GuessAsync(Account account, string? password, TimeProvider time)
    {
        // A check takes its place before the hash is checked, and no more run at once than there are guesses left: guesses
        // sent all at once pass no faster. A check that finds no place waits for one, since it may be its owner's.
        while (true)
        {
            Task ended;
            lock (guesses)
            {
                var now = Current(account.Id, time.GetUtcNow());
                if (now.Wrong >= MostGuesses)
                    return new(Verdict.Closed, now.End);
                if (now.Wrong + now.Checking < MostGuesses)
                {
                    guesses[account.Id] = now with { Checking = now.Checking + 1 };
                    break;
                }
                if (!checkEnds.TryGetValue(account.Id, out var end))
                    checkEnds[account.Id] = end = new(TaskCreationOptions.RunContinuationsAsynchronously);
                ended = end.Task;
            }
            await ended.ConfigureAwait(false);
        }

        var right = false;
        try
        {
            right = await HashingAsync(() => account.HasPassword(password)).ConfigureAwait(false);
        }
        finally
        {
            lock (guesses)
            {
                var now = Current(account.Id, time.GetUtcNow());
                guesses[account.Id] = now with { Wrong = now.Wrong + (right ? 0 : 1), Checking = now.Checking - 1 };
                if (checkEnds.Remove(account.Id, out var end))
                    end.SetResult();
            }
        }
        return right ? new(Verdict.Right, default) : Guess.Wrong;
    }

    // A window ends with its wrong guesses; the checks under way go on into the next.
    private Guesses Current(string id, DateTimeOffset now) =>
        guesses.TryGetValue(id, out var counted) && counted.End > now ? counted : new(0, counted.Checking, now + GuessWindow);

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

/// <summary>An account's wrong guesses in the window that ends at <paramref name="End"/>, and its checks under way.</summary>
internal readonly record struct Guesses(int Wrong, int Checking, DateTimeOffset End);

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
