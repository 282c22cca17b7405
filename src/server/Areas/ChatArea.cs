using System.Buffers;
using System.Globalization;
using System.Text;
using Dapper;
using Microsoft.AspNetCore.Http.Connections;

namespace Velmora.Server;

/// <summary>The one chat room: who may enter and speak, and what is kept of it.</summary>
internal sealed class ChatArea : IArea
{
    private const int MaxLineLength = 200;

    /// <summary>Lines are kept only so that a report can quote what was really said.</summary>
    private const int KeptLines = 1000;

    private readonly Dictionary<int, int> connections = [];
    private Api api = null!;
    private Pace pace = null!;

    public string Schema => """
        CREATE TABLE IF NOT EXISTS ChatLines (Id INTEGER PRIMARY KEY, Pid INTEGER NOT NULL, Message TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS ChatLocks (Pid INTEGER PRIMARY KEY, UntilUnixTime INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS ChatReports (
            Line INTEGER NOT NULL, Reporter INTEGER NOT NULL, Sender INTEGER NOT NULL, Message TEXT NOT NULL,
            PRIMARY KEY (Line, Reporter));
        """;

    /// <summary>When the player may speak again; null for one who may now.</summary>
    public static DateTimeOffset? FindLockEnd(Call call, Player? player) => call.Db.ExecuteScalar<long?>(
        "SELECT UntilUnixTime FROM ChatLocks WHERE Pid = @pid AND UntilUnixTime > @now",
        new { pid = player?.Pid, now = call.Now.ToUnixTimeSeconds() }) is { } end
        ? DateTimeOffset.FromUnixTimeSeconds(end)
        : null;

    public void AddServices(IServiceCollection services) => services.AddSingleton(this).AddSignalR();

    public void Map(Api api)
    {
        this.api = api;
        pace = new(Tuning.ChatBurst, Tuning.ChatInterval, api.Options.Time);
        api.Routes.MapHub<ChatHub>($"/Tallow/{ChatProtocol.Hub}", hub => hub.Transports = HttpTransportType.WebSockets)
            .AddEndpointFilter(async (entry, next) =>
            {
                if (await AsPlayerAsync(entry.HttpContext, (_, player) => player) is not { } player)
                    return Results.Unauthorized();

                // The request lasts as long as its connection.
                if (!TryJoin(player.Pid))
                    return Results.StatusCode(StatusCodes.Status429TooManyRequests);
                try
                {
                    return await next(entry);
                }
                finally
                {
                    Leave(player.Pid);
                }
            });
    }

    /// <summary>Whether the sender of a line or a report has a turn left; its game sends at the pace of a hand on keys.</summary>
    public bool TakesTurn(HttpContext from) => pace.TryTake(from.Request.Headers[ChatProtocol.UserHeader].ToString());

    /// <summary>What the hub answers its sender when it has not taken a line or a report.</summary>
    public string Refuse(ChatRefusalReason reason, int line) =>
        api.Options.Cipher.Encrypt(Json.Write(new ChatRefusal { reason = reason, id = line }));

    /// <summary>The line for its sender and for everyone else, or null if it may not be said.</summary>
    public Task<Delivery?> SayAsync(HttpContext from, string text) => AsPlayerAsync(from, (call, player) =>
    {
        var line = Read<ChatMessage>(call, text);
        if (string.IsNullOrWhiteSpace(line.Message) || line.Message.Length > MaxLineLength || !IsPlainLine(line.Message)
            || call.Content.BadWords.Any(line.Message.Contains) || FindLockEnd(call, player) != null)
            return null;

        line.id = call.Db.ExecuteScalar<int>(
            "INSERT INTO ChatLines (Pid, Message) VALUES (@Pid, @Message) RETURNING Id", new { player.Pid, line.Message });
        call.Db.Execute("DELETE FROM ChatLines WHERE Id <= @oldest", new { oldest = line.id - KeptLines });
        line.Name = player.Record.GetOrginalName();
        line.chatLogeTime = (call.Now + ChatProtocol.ClockLead).UtcDateTime;
        line.rankingType = call.IsGameMaster(player) ? RankingType.GM : RankingTiers.Of(player.Record.sHero.m_iValue);
        return new Delivery(SignedAs(player.Uid), SignedAs($"{player.Pid}"));

        string SignedAs(string id)
        {
            line.GuID = id;
            return call.Options.Cipher.Encrypt(Json.Write(line));
        }
    });

    /// <summary>Files a report; false when its line is no longer kept, or the reporter no longer logged in.</summary>
    public async Task<bool> ReportAsync(HttpContext from, int line) => await AsPlayerAsync(from, (call, player) =>
    {
        call.Db.Execute(
            "INSERT OR IGNORE INTO ChatReports SELECT Id, @reporter, Pid, Message FROM ChatLines WHERE Id = @line",
            new { reporter = player.Pid, line });
        return call.Db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM ChatLines WHERE Id = @line)", new { line })
            ? player
            : null;
    }) != null;

    /// <summary>The line that a report names, or 0 for one that cannot be read.</summary>
    public int ReportedLine(string text)
    {
        try
        {
            return Json.Read<AbuseMessageReport>(api.Options.Cipher.Decrypt(text)).CMessage?.id ?? 0;
        }
        catch (Exception error) when (Encryption.IsDecodeError(error))
        {
            return 0;
        }
    }

    /// <summary>
    /// What the game's one-line field can hold. Separators would start a second line that seems another player's, format
    /// characters turn text around or hide a word from the filter, and private-use ones show as anything a font likes.
    /// </summary>
    private static bool IsPlainLine(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var letter, out var length) != OperationStatus.Done
                || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse)
            {
                return false;
            }
            rest = rest[length..];
        }
        return true;
    }

    private bool TryJoin(int pid)
    {
        lock (connections)
        {
            var open = connections.GetValueOrDefault(pid);
            if (open >= Tuning.ChatConnections)
                return false;
            connections[pid] = open + 1;
            return true;
        }
    }

    private void Leave(int pid)
    {
        lock (connections)
        {
            if (--connections[pid] == 0)
                connections.Remove(pid);
        }
    }

    private static T Read<T>(Call call, string text) => Refusal.UnlessReadable(() => Json.Read<T>(call.Decipher(text)));

    // The session is checked for every line, since a later login ends it while the connection lives on.
    private async Task<T?> AsPlayerAsync<T>(HttpContext from, Func<Call, Player, T?> work) where T : class
    {
        var headers = from.Request.Headers;
        try
        {
            return await api.TransactAsync(call =>
                call.Players.FindByUid(headers[ChatProtocol.UserHeader]) is { Session: { } session } player
                && Api.SameSecret(session, headers[ChatProtocol.SessionHeader].ToString()) ? work(call, player) : null);
        }
        catch (Refusal)
        {
            return null;
        }
    }

    /// <summary>One line, enciphered twice: only its sender's copy holds the user id.</summary>
    internal sealed record Delivery(string ToSender, string ToOthers);
}
