namespace TovrinV5.Data;

/// <summary>How a store item's resource amount is granted.</summary>
public enum GoodsType
{
    Installment = 0,
    Percentage = 1,
    FixedAmount = 2,
}
