/*
 * Registers new fortresses and logs players in. Both requests are mapped without a session, since
 * login is what hands one out. Register stores a new record under the user id but opens no
 * session, so a login has to follow. Login goes through the gate, which is given the password to
 * check, a way to read the guess, and Login itself as the step that completes the request. Map has
 * to run first, as it sets up the pace that Register takes its turns from.
 */
using System.Security.Cryptography;

namespace Velmora.Server;

/// <summary>Registration and login.</summary>
/// <param name="gate">Checks the passwords of fortresses that have an account, as the account requests do.</param>
internal sealed class LoginArea(AccountGate gate) : IArea
{
    private const int MaxUidLength = 64;
    /// <summary>
    /// Counted in hex digits of four bits each, so 32 of them hold 128 random bits.
    /// </summary>
    private const int SessionLength = 32;

    /// <summary>
    /// Limits registrations per hour, counted by the key of the client's address.
    /// </summary>
    private Pace foundings = null!;

    public void Map(Api api)
    {
        foundings = Pace.Hourly(api.Options.NewFortressesPerHour, api.Options.Time);
        api.Anonymous<_regist_send_info>("regist", Register);
        api.AnonymousInTurns<_login_send_info>("login", async (uid, request) =>
        {
            try
            {
                // An unknown user id is not refused in the lookup here but in Login. A missing or
                // empty password becomes an empty guess, while one that cannot be deciphered is
                // refused.
                return await gate.CheckAsync(
                    api,
                    Guesser.Fortress,
                    call => AccountLinks.PasswordToCheck(call, call.Players.FindByUid(uid), request),
                    () => request.KEPPassword is { Length: > 0 } password
                        ? Refusal.UnlessReadable(() => api.Options.Cipher.Decrypt(password))
                        : "",
                    (call, account, guess) => Login(call, uid, request, account, guess));
            }
            catch (GateClosed closed)
            {
                // A closed gate is answered with a login reply instead of a bare refusal, because
                // the game also needs the time span: from now until the gate opens.
                var now = api.Options.Time.GetUtcNow();
                return new ResultLogin
                {
                    code = ResultCode.TooManyGuesses,
                    from = DateText.FromInstant(now),
                    to = DateText.FromInstant(closed.Opens),
                };
            }
        });
    }

    /// <summary>
    /// The turn is taken after the other checks, so a bad id or a name that is refused costs the
    /// client none of its hourly registrations.
    /// </summary>
    private ResultRegist Register(Call call, string uid, _regist_send_info request, ClientAddress from)
    {
        // An id of 64 characters is accepted and one of 65 is not. Ids that belong to house
        // players cannot be registered.
        if (uid.Length is 0 or > MaxUidLength || HousePlayers.Owns(uid))
            throw new Refusal(ResultCode.BadRequest);
        if (call.Players.FindByUid(uid) != null)
            throw new Refusal(ResultCode.UserIdTaken);

        // The title checks the name without the spaces around it, but sends it as it was typed.
        var name = Refusal.UnlessReadable(() => Encryption.ConvertBase64ToString(request.sName)).Trim(' ');
        PlayerNames.Check(call, name);

        // Each fortress is stored for good, so one client could fill the disk.
        if (!foundings.TryTake(from.Key))
            throw new Refusal(ResultCode.TooManyFortresses);
        var player = call.Players.Add(uid, CreateRecord(call, name));
        return new ResultRegist { uid = uid, registnum = $"{player.Pid}" };
    }

    private static PlayerSaveDataServer CreateRecord(Call call, string name)
    {
        var record = new PlayerSaveDataServer(NewPlayer.CreateRecord());
        record.SetPlayerName(name);

        // The defaults were stamped by this process's clock; the record has to follow the server's.
        var now = DateText.FromInstant(call.Now);
        foreach (var hero in record.pHero)
            hero.m_tComp = hero.m_tWait = hero.m_tPeriod = now;
        record.sSlimeLastTime = record.sRedSlimeLastTime = record.sGoldSlimeLastTime = now;

        // Applies to the record being created, so switching the option on does not change players
        // who already exist.
        if (call.Options.SkipTutorial)
            record.FinishTutorials();
        return record;
    }

    private static ResultLogin Login(Call call, string uid, _login_send_info request, Account? account, Guess guess)
    {
        var player = call.Players.FindByUid(uid) ?? throw new Refusal(ResultCode.UnknownUser);
        // Has to come before the session is replaced: a login that fails here leaves the player's
        // current session as it was.
        AccountLinks.CheckLogin(call, player, request, account, guess);
        // Replaces the session of any earlier login, whose requests then no longer match.
        player.Session = RandomNumberGenerator.GetHexString(SessionLength, lowercase: true);
        player.Device = request.ticket_data ?? "";
        // Matching passes over players seen within Player.PlayingFor, so this also keeps the
        // fortress from being offered as an opponent right after login.
        player.LastSeen = call.Now;

        var now = DateText.FromInstant(call.Now);
        // Null when nobody is attacking; battle_expected then holds the present time.
        var attackEnd = Hold.EndOfAttackOn(call, player);
        // A shield that ends exactly now no longer counts. Without one the reply gives the present
        // time and a zero span, never a negative one.
        var shielded = player.ShieldEnd > call.Now;
        var reply = new ResultLogin
        {
            uid = player.Uid,
            sid = player.Session,
            pid = $"{player.Pid}",
            time = now,
            battle = attackEnd == null ? "0" : "1",
            battle_expected = DateText.FromInstant(attackEnd ?? call.Now),
            defense = BattleLogArea.Announce(call, player),
            shield = shielded ? "1" : "0",
            shield_expected = shielded ? DateText.FromInstant(player.ShieldEnd) : now,
            shield_expected_TimeSpan = shielded ? player.ShieldEnd - call.Now : TimeSpan.Zero,
            gameconfig = Tuning.CreateGameConfig(call.Content.Facilities, call.Options.NoticeUrl),
            iteminfo = EventArea.DecorationWindows(call),
            convertinfo = [],
            payment_closed = call.Options.Store ? 0 : 1,
            payment_info = new PaymentInfo(),
            MaxLevelBase = call.Content.Facilities.FortressLevels,
            LevelChatAllow = Tuning.ChatLevel,
            GMFalg = call.IsGameMaster(player),
            LoginVideo = VideoArea.IsDailyOpen(call, player),
        };
        return RankingArea.WithRanks(call, player, reply);
    }
}
