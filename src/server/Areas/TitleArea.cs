namespace Velmora.Server;

/// <summary>The direct requests of the title screen. They come before any login, also from devices without an account.</summary>
internal sealed class TitleArea : IArea
{
    private static readonly string Version = typeof(TitleArea).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public void Map(Api api)
    {
        api.Post<AuthData>("Configuration", Configuration);
        api.Post<Uid>("CheckPlayerOnLine", CheckPlayerOnLine);
        api.Get("BadWords", () => Wire.Plain(api.Content.BadWords));

        // An empty list leaves the game with its packaged texts.
        api.Get("GetArabicList", () => Wire.Plain(api.Options.ArabicTexts ? api.Content.ArabicTexts : Array.Empty<string>()));

        // It would hand anyone a player's credential in exchange for the public id.
        api.Post<Uid>("GetUidfromPid", (_, _) => Results.StatusCode(StatusCodes.Status403Forbidden));
        api.Post<LogKelpoData>("LogKelpo", LogErrorReport);
    }

    private static IResult Configuration(Call call, AuthData body) => Wire.Plain(new ConfigurationData
    {
        CurrentVersion = Version,
        MaxResultCrystal = Tuning.MaxBattleCrystals,
        LockChatHours_From_GM = 1,
        ChatLockDate = ChatArea.FindLockEnd(call, call.Players.FindByUid(call.Decipher(body.UID)))?.UtcDateTime,
    });

    // "NG" makes the game wipe the device, so it takes a live session on a device that is known to be another one.
    private static IResult CheckPlayerOnLine(Call call, Uid body)
    {
        var device = call.Decipher(body.ticket_data);
        var elsewhere = call.Players.FindByUid(call.Decipher(body.uid)) is { Device.Length: > 0 } player
            && player.IsPlaying(call.Now) && device.Length > 0 && device != player.Device;
        return Results.Text(elsewhere ? "NG" : "OK");
    }

    // A report can quote anything that the game held, its credential included, so only its arrival is logged.
    private static IResult LogErrorReport(Call call, LogKelpoData body)
    {
        call.Log.LogWarning("Player {Pid} reported an error.", call.Players.FindByUid(call.Decipher(body.UID))?.Pid);
        return Results.Text("OK");
    }
}
