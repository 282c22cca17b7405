namespace Velmora.Game;

/// <summary>The ids of the offers that the shop treats specially.</summary>
public static class ShopItemID
{
    public const string BuyCrystal = "BuyCrystal";
    public const string Worker = "Worker";
    public const string AddFriend = "AddFriend";
    public const string AddRecovery = "AddRecovery";
    public const string ChangeName = "ChangeName";
    public const string RandomGifts = "RandomGifts";
    public const string Monument = "bdg_monument_01";
    public const string VitaMonument = "bdg_monument_02";

    /// <summary>Crystal rows of the tables get no card: crystals come from the store.</summary>
    public static bool IsCrystalPack(string strID) =>
        strID is "Crystal001" or "Crystal002" or "Crystal003" or "Crystal004" or "Crystal005";
}
