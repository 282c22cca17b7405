/*
 * Sells catalogue items in two steps that meet in the Purchases table. Buy checks the request,
 * stores the goods as an undelivered row and answers with their description, leaving the player's
 * record alone. Deliver later marks the waiting rows and adds their goods to the record. The
 * catalogue is read from disk on first use and kept for later requests.
 */
using Dapper;

namespace Velmora.Server;

/// <summary>
/// The store's catalogue and its grants. A running game keeps sending absolute amounts, which would overwrite a grant, so the
/// goods wait for its next download of the record.
/// </summary>
internal sealed class StoreArea : IArea
{
    private const int MaxPurchaseIdLength = 64;
    private const int MaxWorkers = 5;

    private List<StoreItem>? catalogue;

    public string Schema => """
        CREATE TABLE IF NOT EXISTS Purchases (
            Pid INTEGER NOT NULL, PurchaseId TEXT NOT NULL, Goods TEXT NOT NULL, Delivered INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (Pid, PurchaseId));
        """;

    /// <summary>Moves what the player has bought since the last download into the record.</summary>
    public static void Deliver(Call call, Player player)
    {
        // One statement marks the rows and returns their goods, so a later call finds none of
        // them. The mark and the changed record have to be saved together, or goods are lost.
        var waiting = call.Db.Query<string>(
            "UPDATE Purchases SET Delivered = 1 WHERE Pid = @Pid AND Delivered = 0 RETURNING Goods", new { player.Pid });
        var record = player.Record;
        foreach (var goods in waiting.Select(Json.Read<StoreItemResourses>))
        {
            record.sGold.Gain(goods.Gold ?? 0);
            record.sMana.Gain(goods.Mana ?? 0);
            record.sResource.Gain(goods.BlueCrystal ?? 0);
            // Added as long and then clamped, so a sum past the int range stops at 2147483647
            // instead of wrapping.
            record.iCrystal = int.CreateSaturating((long)record.iCrystal + (goods.RedCrystal ?? 0));
            // Null, zero and negative counts are skipped; 4 workers and 3 bought make 5.
            if (goods.Worker is > 0 and var workers)
                record.sWorker.InitValue(Math.Min(record.sWorker.m_iValue + workers, MaxWorkers));
        }
    }

    public void Map(Api api)
    {
        api.Post<Uid>("GetStoreItems", (call, _) => Reply(Catalogue(call)));
        api.Post<StorePurchase>("BuyStoreItems", Buy);
    }

    private static IResult Reply(object body) => Results.Text(Json.Write(body), "application/json");

    /// <summary>
    /// A null or zero amount is left out: 500 gold and 1 worker give "Gold +500, Workers +1".
    /// </summary>
    private static string[] Describe(StoreItemResourses goods)
    {
        (int? Amount, string Name)[] lines =
        [
            (goods.RedCrystal, "Crystals"), (goods.Gold, "Gold"), (goods.Mana, "Mana"), (goods.BlueCrystal, "Valor"),
            (goods.Worker, "Workers"),
        ];

        // One text, since the game shows only the first.
        return [string.Join(", ", lines.Where(line => line.Amount > 0).Select(line => $"{line.Name} +{line.Amount}"))];
    }

    /// <summary>The file names each item's picture; the game wants the picture itself.</summary>
    private static List<StoreItem> ReadCatalogue(string folder)
    {
        var items = Json.Read<List<StoreItem>>(File.ReadAllText(Path.Combine(folder, "catalogue.json")));
        // Overwrites the file name in place, so a list may pass here only once.
        foreach (var info in items.Select(item => item.StoreItemInfo))
            info.IconName = Convert.ToBase64String(File.ReadAllBytes(Path.Combine(folder, info.IconName)));
        return items;
    }

    private List<StoreItem> Catalogue(Call call) =>
        call.Options.Store ? catalogue ??= ReadCatalogue(Path.Combine(call.Content.Directory, "store")) : [];

    private IResult Buy(Call call, StorePurchase purchase)
    {
        if (!call.Options.Store || call.Players.FindByUid(purchase.Uid) is not { } player)
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        if (purchase.PurchaseId is not { Length: > 0 and <= MaxPurchaseIdLength })
            return Results.BadRequest();

        var key = new { player.Pid, purchase.PurchaseId };
        var first = call.Db.ExecuteScalar<string>(
            "SELECT Goods FROM Purchases WHERE Pid = @Pid AND PurchaseId = @PurchaseId", key);
        // A repeated id is answered from the stored goods before the catalogue is asked, so a
        // retry adds no row and works even for an item withdrawn since.
        if (first != null)
            return Reply(Describe(Json.Read<StoreItemResourses>(first)));
        if (Catalogue(call).Find(item => item.Id == purchase.ItemId && item.isActive) is not { StoreItemResourses: var goods })
            return Results.NotFound();

        // Delivered takes its default 0, which Deliver looks for. A later catalogue change does
        // not alter the goods stored here.
        call.Db.Execute(
            "INSERT INTO Purchases (Pid, PurchaseId, Goods) VALUES (@Pid, @PurchaseId, @Goods)",
            new { key.Pid, key.PurchaseId, Goods = Json.Write(goods) });
        return Reply(Describe(goods));
    }
}
