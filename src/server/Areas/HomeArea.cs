namespace Velmora.Server;

/// <summary>The small requests of the home scene and its shop.</summary>
internal sealed class HomeArea : IArea
{
    public void Map(Api api)
    {
        api.Post<Uid>("DeleteFromStorage", EmptyStorage);

        // No money ever changes hands.
        api.Session("payment_monthly_check", (_, _) => new ResultPaymentCheck { total = 0 });
    }

    private static IResult EmptyStorage(Call call, Uid body)
    {
        if (call.Players.FindByUid(call.Decipher(body.uid)) is not { } player || !call.IsGameMaster(player))
            return Results.StatusCode(StatusCodes.Status403Forbidden);

        player.Record.pStorageData.Clear();
        return Results.Text("OK");
    }
}
