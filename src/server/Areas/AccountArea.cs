using System.Security.Cryptography;

namespace Velmora.Server;

/// <summary>Creating accounts and signing in with them. The game tells the outcomes apart by the HTTP status.</summary>
/// <param name="gate">Shared with the login, which checks the same passwords.</param>
internal sealed partial class AccountArea(AccountGate gate) : IArea
{
    private const int IdLength = 32;
    private const int MaxFieldLength = 128;

    private Pace registrations = null!;

    public string Schema => Account.Schema + AccountLinks.Schema;

    public void Map(Api api)
    {
        registrations = Pace.Hourly(api.Options.NewFortressesPerHour, api.Options.Time);
        api.Post<AuthData>("CheckExistKEPName", CheckName);
        api.PostInTurns<KEPRegisterModel>("Account/Register", async (body, http) =>
        {
            // The hash is made beside the writer, and only for a request that the turn would take as it stands: the threads
            // that make hashes are few, and the logins of everyone with an account wait for them.
            if (await api.ReadAsync(call => RefuseRegistration(call, body)) is { } refused)
                return refused;

            // Accounts are kept for good, as fortresses are, and one household makes no more of them than of fortresses.
            if (!registrations.TryTake(ClientAddress.Of(http, api.Options.BehindProxy).Key))
                return Results.StatusCode(StatusCodes.Status429TooManyRequests);
            var hash = await gate.HashAsync(body.Password!);
            return await api.TransactAsync(call => RefuseRegistration(call, body) ?? Register(call, body, hash));
        });
        api.Post<SetKEPAccountWithCityModel>("sKEP_set", LinkNewAccount);
        api.PostInTurns<KEPLoginModel>("GetKEPUerId", (body, http) => gate.CheckAsync(
            api, Guesser.ByName(http, api.Options), call => Account.FindByName(call, body.Email), body.Password,
            (_, account, guess) => guess.IsRight
                ? Wire.Plain(new KEPLoginResult { UserId = account!.Id })
                : Results.Unauthorized()));
        api.Post<AccountsData>("LoginProcess", Decide);
        api.PostAt("/Token", async context =>
        {
            var form = System.Web.HttpUtility.ParseQueryString(await Wire.ReadTextAsync(context.Request));
            var reply = form["grant_type"] != "password"
                ? Results.BadRequest()
                : await gate.CheckAsync(
                    api, Guesser.ByName(context.Request, api.Options), call => Account.FindByName(call, form["username"]),
                    form["password"], IssueToken);
            await reply.ExecuteAsync(context);
        });
        MapEdits(api);
    }

    private static Player? FindPlayer(Call call, string? encipheredUid) => call.Players.FindByUid(call.Decipher(encipheredUid));

    private static bool IsEmail(string address) => address.Length <= MaxFieldLength && AccountRules.IsEmail(address);

    private static bool IsUserName(string name) => name.Length <= MaxFieldLength && AccountRules.IsUserName(name);

    private static bool IsPassword(string password, string? confirmation) =>
        password.Length <= MaxFieldLength && password == confirmation && AccountRules.IsStrongPassword(password);

    // Account names have no spaces and are compared without their case: one typed with spaces is taken if it is without them.
    private static IResult CheckName(Call call, AuthData body) =>
        Results.Text(Account.FindByName(call, call.Decipher(body.Name).Replace(" ", "")) == null ? "OK" : "NG");

    /// <returns>The answer to a registration that cannot be taken; null for one that can.</returns>
    private static IResult? RefuseRegistration(Call call, KEPRegisterModel body)
    {
        var (name, password, email) = (body.UserName ?? "", body.Password ?? "", body.Email ?? "");
        if (!IsUserName(name) || !IsPassword(password, body.ConfirmPassword)
            || call.Players.FindByUid(body.PlayerUId) is not { } player)
            return Results.BadRequest();
        if (Account.FindByName(call, name) != null || Account.LinkedOrWaiting(call, player) != null)
            return Results.Conflict();
        if (email != "" && !IsEmail(email))
            return Wire.Plain(new KEPRegisterResult { registerErorr = RegisterErorr.EmailNotValid });
        if (Account.FindByEmail(call, email) != null)
            return Wire.Plain(new KEPRegisterResult { registerErorr = RegisterErorr.EmailExists });
        return null;
    }

    /// <param name="hash">The password's, for a registration that <see cref="RefuseRegistration"/> takes.</param>
    private IResult Register(Call call, KEPRegisterModel body, string hash)
    {
        var (name, email) = (body.UserName!, body.Email ?? "");
        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        var account = new Account
        {
            Id = id,
            Name = name,
            Email = email == "" ? null : email,
            MadeFor = call.Players.FindByUid(body.PlayerUId)!.Pid,
        };
        account.SetPasswordHash(hash);
        account.Save(call);
        gate.IssueToken(call, account);
        return Wire.Plain(new KEPRegisterResult { UserId = id });
    }

    private IResult LinkNewAccount(Call call, SetKEPAccountWithCityModel body)
    {
        if (FindPlayer(call, body.uid) is not { } player || gate.FindSignedIn(call, call.Decipher(body.skep)) is not { } account)
            return Results.Unauthorized();

        return AccountLinks.TryLink(call, player, account) ? Results.Text("OK") : Results.Conflict();
    }

    private IResult IssueToken(Call call, Account? account, Guess guess)
    {
        if (!guess.IsRight)
            return Results.BadRequest();

        return Wire.Plain(new DefualtLoginReturnedModel
        {
            access_token = gate.IssueToken(call, account!),
            token_type = "bearer",
            expires_in = $"{AccountGate.TokenLife.TotalSeconds}",
            userName = account!.Name,
            issued = call.Now.UtcDateTime,
            expires = (call.Now + AccountGate.TokenLife).UtcDateTime,
        });
    }

    private IResult Decide(Call call, AccountsData body)
    {
        var id = call.Decipher(body.AccountId);
        var isOwn = body.AccountType == AccountType.Velmorra;
        var account = isOwn ? gate.FindSignedIn(call, id) : null;

        // A games-services id is its own proof, so a short one, which could be guessed, is no account.
        if (isOwn ? account == null : id.Length is < IdLength or > MaxFieldLength)
            return Results.Unauthorized();

        var onDevice = body.IsThereCity ? FindPlayer(call, body.uid) : null;
        var answer = (isOwn ? account!.Pid : AccountLinks.FindGamesFortress(call, id)) is { } pid
            ? Offer(call, call.Players.FindByPid(pid)!, onDevice)
            : new ResultPlayerInfo { ReturnType = Link(call, onDevice, account, id) ? ReturnType.LinkCity : ReturnType.NoCity };
        return Wire.Plain(call.Options.Cipher.Encrypt(Json.Write(answer)));
    }

    private static bool Link(Call call, Player? player, Account? account, string gamesId)
    {
        if (player == null)
            return false;
        if (account != null)
            return AccountLinks.TryLink(call, player, account);

        return AccountLinks.TryLinkGames(call, player, gamesId);
    }

    // No session goes with it: the game restarts and logs in.
    private static ResultPlayerInfo Offer(Call call, Player linked, Player? onDevice)
    {
        var replaces = onDevice != null && onDevice != linked;
        if (onDevice != linked && linked.IsPlaying(call.Now))
            return new() { ReturnType = replaces ? ReturnType.WarrningMessage : ReturnType.CityIsOnline, iamAlive = true };

        return new()
        {
            ReturnType = replaces ? ReturnType.WarrningMessage : ReturnType.LoadCity,
            uid = linked.Uid,
            sid = "",
            pid = $"{linked.Pid}",
            time = DateText.FromInstant(call.Now),
        };
    }
}
