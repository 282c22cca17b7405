namespace Velmora.Game;

/// <summary>A price that runs in straight lines between breakpoints, and on along the outermost ones.</summary>
public sealed class PriceCurve(int[] amounts, int[] prices)
{
    /// <summary>The unrounded price. The order of the divisions decides the last bit, and with it some rounded prices.</summary>
    public float At(float fAmount)
    {
        var i = 0;
        while (i < amounts.Length - 2 && fAmount >= amounts[i + 1])
            i++;

        var fAmountPerUnit = ((float)amounts[i + 1] - amounts[i]) / ((float)prices[i + 1] - prices[i]);
        return (fAmount - amounts[i]) / fAmountPerUnit + prices[i];
    }
}
