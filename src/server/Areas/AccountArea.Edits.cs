namespace Velmora.Server;

// Changing a name, a password or an address, and unlinking.
internal sealed partial class AccountArea
{
    private const string Bearer = "Bearer ";

    private void MapEdits(Api api)
    {
        api.Post<AuthData>("ChangeName", ChangeName);
        api.PostInTurns<ChangePassKEPData>("Account/ChangePassword", (body, http) => ChangePasswordAsync(api, body, http));
        api.Post<ChangeEmailData>("ChangeEmail", ChangeEmail);
        api.Post<Uid>("CheckEmail", CheckEmail);
        api.Post<Uid>("UnLinkAccount", Unlink);

        // This server sends no mail, so it resets nothing; nor does it tell a stranger which addresses it knows.
        api.Post<KEPLoginModel>("ResetPassword", (_, _) => Results.Text("OK"));
    }

    // The price is not taken here: the game syncs it like any other spending.
    private static IResult ChangeName(Call call, AuthData body)
    {
        if (FindPlayer(call, body.UID) is not { } player)
            return Results.Unauthorized();

        var name = call.Decipher(body.Name);
        PlayerNames.Check(call, name);
        player.Record.SetPlayerName(name);
        return Results.Text("OK");
    }

    private async Task<IResult> ChangePasswordAsync(Api api, ChangePassKEPData body, HttpRequest http)
    {
        var header = http.Headers.Authorization.ToString();
        if (!header.StartsWith(Bearer, StringComparison.Ordinal))
            return Results.Unauthorized();
        Account? Find(Call call) => gate.FindByToken(call, header[Bearer.Length..]);

        var password = body.NewPassword ?? "";
        if (!IsPassword(password, body.ConfirmPassword))
            return await api.ReadAsync(call => Find(call) == null ? Results.Unauthorized() : Results.BadRequest());

        if (await api.ReadAsync(call => Find(call)?.Id) is not { } id)
            return Results.Unauthorized();
        return await gate.OneChangeAtATimeAsync(id, async () =>
        {
            // Both hashes are made beside the writer; the new one only for a request that comes from a signed-in owner.
            var hash = await api.ReadAsync(Find) == null ? null : await gate.HashAsync(password);
            // Whoever holds a token signed in by name, and guesses as a connection does.
            var from = Guesser.ByName(http, api.Options);
            return await gate.CheckAsync(api, from, Find, body.OldPassword, (call, account, guess) =>
            {
                if (account == null || hash == null)
                    return Results.Unauthorized();
                if (!guess.IsRight)
                    return Results.BadRequest();

                account.SetPasswordHash(hash);
                account.Save(call);
                gate.SignOut(account);

                // Whoever plays the fortress now logs in again, and only with the new password.
                if (account.Pid is { } pid)
                    call.Players.FindByPid(pid)!.Session = null;
                return Results.Text("OK");
            });
        });
    }

    private static IResult CheckEmail(Call call, Uid body) =>
        Account.Of(call, FindPlayer(call, body.uid))?.Email != null ? Results.Text("OK") : Results.NotFound();

    private static IResult ChangeEmail(Call call, ChangeEmailData body)
    {
        if (Account.Of(call, FindPlayer(call, body.UID)) is not { } account)
            return Results.Unauthorized();

        var email = call.Decipher(body.NewEmail);
        if (account.Email != null && !account.Email.Equals(call.Decipher(body.OldEmail), StringComparison.OrdinalIgnoreCase))
            return Results.Text("OldWrong");
        if (!IsEmail(email))
            return Results.Text(email == "" ? "NewEmpty" : "ErrorInEmail");
        if (Account.FindByEmail(call, email) != null)
            return Results.Text("Exist");

        account.Email = email;
        account.Save(call);
        return Results.Text("Done");
    }

    private static IResult Unlink(Call call, Uid body)
    {
        if (FindPlayer(call, body.uid) is not { } player)
            return Results.Unauthorized();

        AccountLinks.UnlinkGames(call, player);
        return Results.Text("OK");
    }
}
