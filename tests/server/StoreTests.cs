/*
 * Tests the store over the protocol, from the list of goods to their arrival in the player's
 * record. A purchase is known by the PurchaseId that the client sends, and its goods reach the
 * record at a later download and not at the purchase itself. The store answers only when the
 * server was started with the Store option, so the second test restarts with it before a player
 * joins.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class StoreTests : ServerTest
{
    [Fact]
    public async Task A_standalone_store_is_closed_unless_it_is_opened()
    {
        var client = await JoinAsync();
        Assert.Equal("[]", (await client.DirectAsync("GetStoreItems", new Uid { uid = client.Uid })).Text);
        Assert.Equal(403, (await Buy(client, "first")).Status);
    }

    [Fact]
    public async Task A_purchase_is_granted_once_at_the_next_download_and_a_repeat_gets_the_first_reply()
    {
        await RestartAsync(options => options with { Store = true });
        var client = await JoinAsync();
        var before = await client.DownloadAsync();
        var catalogue = Json.Read<List<StoreItem>>((await client.DirectAsync("GetStoreItems", new Uid { uid = client.Uid })).Text);

        // The goods are free, and the cards show the price as it is listed.
        Assert.NotEmpty(catalogue);
        Assert.All(catalogue, item => Assert.Equal(0, item.StoreItemInfo.Cost));

        // Status and text are both kept, as the repeat must return the same pair.
        var first = await Buy(client, "first");
        Assert.Equal(200, first.Status);
        Assert.Equal(404, (await Buy(client, "unknown", itemId: 999)).Status);
        Assert.Equal(400, (await Buy(client, "")).Status);

        // Absolute amounts that the game syncs meanwhile do not overwrite the goods, which wait for the download.
        await client.SyncAsync(ProtocolClient.Change(SERVER_SYNC_DATA_TYPE.PLAYER_DATA, new ServerUploadPlayerData
        {
            sGold = new(before.sGold.m_iValue + 7, before.sGold.m_iMaxValue),
            sMana = before.sMana,
            sResource = before.sResource,
            iExp = before.iExp,
        }));
        // The restart shows that the purchase and its reply are remembered on disk and not only in
        // memory.
        await RestartAsync(options => options with { Store = true });
        Assert.Equal(first, await Buy(client, "first"));

        var after = await client.DownloadAsync();
        // With 500 gold at first, the sync sets 507 and the download adds 1000, giving 1507.
        // Granting the repeated purchase too would give 2507.
        Assert.Equal((before.sGold.m_iValue + 7 + 1000, before.iCrystal + 100), (after.sGold.m_iValue, after.iCrystal));
        // A second download must not grant the goods again.
        Assert.Equal(after.iCrystal, (await client.DownloadAsync()).iCrystal);
    }

    private static Task<(int Status, string Text)> Buy(ProtocolClient client, string purchase, int itemId = 4) =>
        client.DirectAsync("BuyStoreItems", new StorePurchase { Uid = client.Uid, ItemId = itemId, PurchaseId = purchase });
}
