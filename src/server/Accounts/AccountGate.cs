using System.Security.Cryptography;

namespace Velmora.Server;

/// <summary>
/// Checks passwords, slows down guessing, and remembers who has just signed in. Hashing is slow on purpose, so passwords
/// are checked beside the writer, never in its turn, on threads of their own and only a few at a time: the requests of
/// everyone else keep the thread pool and most of the processors.
/// </summary>
/// <remarks>
/// Wrong guesses count where they come from. The fortress's own login, which brings its user id, counts against the
/// account, which it closes to every way in. A guess by the account's name alone counts against the name from its
/// connection, which it closes to that connection, and against the name from all connections together, whose bound, ten
/// connections' worth, closes the way in by name to everyone: a stranger's guesses by name keep no other connection out
/// but by many connections, and never the fortress's own games.
/// </remarks>
internal sealed class AccountGate
{
    public static readonly TimeSpan TokenLife = TimeSpan.FromMinutes(2);

    private const int MostGuesses = 5;
    private const int MostGuessesByName = 50;
    private const int TokenLength = 48;
    private const int MinPruneAt = 1024;
    private static readonly TimeSpan GuessWindow = TimeSpan.FromMinutes(5);

    // A password changed between the check and the turn sends the check round again; this often is somebody's doing.
    private const int MostRounds = 3;

    // Guesses and their ends share a lock; tokens have theirs. Tokens and the ends are keyed by account, so neither
    // outgrows the accounts table. Guesses keep only tallies with a wrong guess in their window or a check under way: the
    // bound on guesses by name holds them to some hundreds an account however many connections guess, and all of them to
    // the checks under way and a few times what the checking threads can hash in a window.
    private readonly Dictionary<Tally, Guesses> guesses = [];
    private readonly Dictionary<string, TaskCompletionSource> checkEnds = [];
    private readonly Dictionary<string, (string Token, DateTimeOffset End)> tokens = [];
    private int pruneAt = MinPruneAt;

    // Checks have threads of their own, so that a login never waits behind new passwords: those of a queue of
    // registrations take their one thread in turn.
    private readonly SemaphoreSlim checking = new(Math.Max(1, Environment.ProcessorCount / 4));
    private readonly SemaphoreSlim making = new(1);

    // The last change under way for each account, which the next one waits for; keyed by account, as the tokens are.
    private readonly Dictionary<string, Task> changes = [];

    /// <summary>Hashes a new password beside the writer, for <see cref="Account.SetPasswordHash"/>.</summary>
    public Task<string> HashAsync(string password) => HashingAsync(making, () => Account.Hash(password));

    /// <summary>
    /// Runs the changes of one account's password one after another, so that its token, sent with many changes at once,
    /// puts no more than one new password before the registrations of everyone else.
    /// </summary>
    public async Task<T> OneChangeAtATimeAsync<T>(string account, Func<Task<T>> change)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task before;
        lock (changes)
        {
            before = changes.GetValueOrDefault(account) ?? Task.CompletedTask;
            changes[account] = done.Task;
        }
        try
        {
            await before.ConfigureAwait(false);
            return await change().ConfigureAwait(false);
        }
        finally
        {
            lock (changes)
            {
                if (changes.GetValueOrDefault(account) == done.Task)
                    changes.Remove(account);
            }
            done.SetResult();
        }
    }

    /// <summary>
    /// Checks a password against the account that <paramref name="find"/> reads beside the writer, and then runs
    /// <paramref name="work"/> in the writer's turn with that account as it stands there and what the check found. Should
    /// the account have changed meanwhile (another password, another link), the check starts again.
    /// </summary>
    /// <param name="from">Who sends the password, against whom its guesses count.</param>
    /// <param name="find">The account whose password it is, or null; it runs again in the turn.</param>
    /// <param name="password">Read only when there is an account.</param>
    /// <exception cref="Refusal">The account kept changing under the check.</exception>
    public Task<T> CheckAsync<T>(
        Api api, Guesser from, Func<Call, Account?> find, string? password, Func<Call, Account?, Guess, T> work) =>
        CheckAsync(api, from, find, () => password, work);

    /// <inheritdoc cref="CheckAsync{T}(Api, Guesser, Func{Call, Account?}, string?, Func{Call, Account?, Guess, T})"/>
    public async Task<T> CheckAsync<T>(
        Api api, Guesser from, Func<Call, Account?> find, Func<string?> password, Func<Call, Account?, Guess, T> work)
    {
        for (var round = 0; round < MostRounds; round++)
        {
            var seen = await api.ReadAsync(find).ConfigureAwait(false);
            var guess = seen == null ? Guess.Wrong : await GuessAsync(seen, from, password(), api.Options.Time);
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
    private async Task<Guess> GuessAsync(Account account, Guesser from, string? password, TimeProvider time)
    {
        // The tallies that this guess counts against, and those that may close the way to it.
        Tally[] counts = from.Connection is { } connection
            ? [new(account.Id, connection.Key), new(account.Id, Tally.AllConnections)]
            : [new(account.Id, null)];
        Tally[] closes = from.Connection == null ? counts : [.. counts, new(account.Id, null)];

        // A check takes its place in each tally before the hash is checked, and no more run at once than there are guesses
        // left: guesses sent all at once pass no faster. A check that finds no place waits for one, since it may be its owner's.
        while (true)
        {
            Task ended;
            lock (guesses)
            {
                var now = time.GetUtcNow();
                var full = closes.Select(tally => Current(tally, now)).Where(counted => counted.IsFull).ToList();
                if (full.Count > 0)
                    return new(Verdict.Closed, full.Max(counted => counted.End));
                var current = counts.Select(tally => Current(tally, now)).ToList();
                if (current.All(counted => counted.Wrong + counted.Checking < counted.Most))
                {
                    for (var i = 0; i < counts.Length; i++)
                        guesses[counts[i]] = current[i] with { Checking = current[i].Checking + 1 };
                    if (guesses.Count >= pruneAt)
                        Prune(now);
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
            right = await HashingAsync(checking, () => account.HasPassword(password)).ConfigureAwait(false);
        }
        finally
        {
            lock (guesses)
            {
                var now = time.GetUtcNow();
                foreach (var tally in counts)
                {
                    var counted = Current(tally, now);
                    counted = counted with { Wrong = counted.Wrong + (right ? 0 : 1), Checking = counted.Checking - 1 };
                    if (counted is { Wrong: 0, Checking: 0 })
                        guesses.Remove(tally);
                    else
                        guesses[tally] = counted;
                }
                if (checkEnds.Remove(account.Id, out var end))
                    end.SetResult();
            }
        }
        return right ? new(Verdict.Right, default) : Guess.Wrong;
    }

    // A window ends with its wrong guesses; the checks under way go on into the next.
    private Guesses Current(Tally tally, DateTimeOffset now)
    {
        var most = tally.From == Tally.AllConnections ? MostGuessesByName : MostGuesses;
        return guesses.TryGetValue(tally, out var counted) && counted.End > now
            ? counted
            : new(0, counted.Checking, now + GuessWindow, most);
    }

    // Tallies whose window has passed with no check under way hold nothing that counts.
    private void Prune(DateTimeOffset now)
    {
        foreach (var (tally, counted) in guesses)
        {
            if (counted.End <= now && counted.Checking == 0)
                guesses.Remove(tally);
        }
        pruneAt = Math.Max(MinPruneAt, 2 * guesses.Count);
    }

    private static async Task<T> HashingAsync<T>(SemaphoreSlim threads, Func<T> hash)
    {
        await threads.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Factory.StartNew(
                hash, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).ConfigureAwait(false);
        }
        finally
        {
            threads.Release();
        }
    }
}

/// <summary>
/// Who sends a password: the fortress's own game, which brings the fortress's user id with it, or a connection that names
/// the account alone.
/// </summary>
internal sealed record Guesser(ClientAddress? Connection)
{
    public static readonly Guesser Fortress = new((ClientAddress?)null);

    public static Guesser ByName(HttpRequest request, ServerOptions options) =>
        new(ClientAddress.Of(request, options.BehindProxy));
}

/// <summary>
/// What wrong guesses count against: an account's own, through its fortress's login (<paramref name="From"/> null), or
/// its name's from one connection, or from all of them together (<see cref="AllConnections"/>).
/// </summary>
internal readonly record struct Tally(string Account, string? From)
{
    /// <summary>No client address has this key.</summary>
    public const string AllConnections = "*";
}

/// <summary>
/// A tally's wrong guesses in the window that ends at <paramref name="End"/>, its checks under way, and the wrong guesses
/// that close it.
/// </summary>
internal readonly record struct Guesses(int Wrong, int Checking, DateTimeOffset End, int Most)
{
    public bool IsFull => Wrong >= Most;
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
