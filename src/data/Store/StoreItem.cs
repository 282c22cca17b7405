namespace TovrinV5.Data;

/// <summary>One item of the store's catalogue.</summary>
public sealed class StoreItem
{
    public int Id;
    public string iOS_ID = "";
    public string Android_ID = "";
    public StoreItemInfo StoreItemInfo = new();
    public StoreItemResourses StoreItemResourses = new();
    public bool isActive;
    public DateTime? OfferEndDate;
    public bool ActiveInGM;
}

/// <summary>How a store item is presented.</summary>
public sealed class StoreItemInfo
{
    public string IconName = "";
    public string ItemName = "";
    public string Description = "";
    public double Cost;
    public int? Discount;
}

/// <summary>The goods of a store item, and for each how it is granted.</summary>
public sealed class StoreItemResourses
{
    public int? Gold;
    public int? GoldFirstInstallment;
    public int? GoldInstallmentAmont;
    public int? GoldInstallRepayPerioud;
    public GoodsType GoldType;
    public int? Mana;
    public int? ManaFirstInstallment;
    public int? ManaInstallmentAmont;
    public int? ManaInstallRepayPerioud;
    public GoodsType ManaType;
    public int? BlueCrystal;
    public int? BlueCrystalFirstInstallment;
    public int? BlueCrystalInstallmentAmont;
    public int? BlueCrystalInstallRepayPerioud;
    public GoodsType BlueCrystalType;
    public int? RedCrystal;
    public int? RedCrystalFirstInstallment;
    public int? RedCrystalInstallmentAmont;
    public int? RedCrystalInstallRepayPerioud;
    public GoodsType RedCrystalType;
    public int? Worker;
    public bool LimitTimeInstallment;

    public bool IsContaineInstallment =>
        IsInstallment(Gold, GoldType) || IsInstallment(Mana, ManaType)
        || IsInstallment(RedCrystal, RedCrystalType) || IsInstallment(BlueCrystal, BlueCrystalType);

    private static bool IsInstallment(int? amount, GoodsType type) => amount != null && type == GoodsType.Installment;
}

/// <summary>The reply of "payment_monthly_check": what the player has paid in the store this month.</summary>
public sealed class ResultPaymentCheck : ResultRecord
{
    public int total;
}
