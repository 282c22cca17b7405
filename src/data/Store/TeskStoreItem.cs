/*
 * Holds a product's texts from the store and, in the constructor that takes them, derives a
 * numeric price once from the price text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace TovrinV5.Data;

/// <summary>A product as the store reports it.</summary>
public sealed partial class TeskStoreItem
{
    public string m_strProductID = "";
    public string m_strName = "";
    public string m_strDesc = "";
    public string m_strPrice = "";
    public float m_fPrice;
    public string m_strSymbol = "";
    public string Timer = "";

    public TeskStoreItem()
    {
    }

    public TeskStoreItem(string productID, string name, string desc, string price, string symbol, string timer)
    {
        (m_strProductID, m_strName, m_strDesc, m_strPrice, m_strSymbol, Timer) = (productID, name, desc, price, symbol, timer);
        // Commas go first, so "$1,299.00" yields "1299.00"; a null price yields an empty text.
        var number = PriceNumber().Match(price?.Replace(",", "") ?? "").Value;
        // The invariant culture reads the dot as the decimal point on every device; unparsable
        // text gives 0.
        m_fPrice = float.TryParse(number, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public string GetProductID() => m_strProductID;

    public string GetName() => m_strName;

    public string GetDescription() => m_strDesc;

    public string GetPrice() => m_strPrice;

    public float GetPriceNum() => m_fPrice;

    public string GetCurrency() => m_strSymbol;

    public string GetTimer() => Timer;

    /// <summary>
    /// A digit at both ends keeps currency signs and a closing full stop out.
    /// </summary>
    [GeneratedRegex("[0-9]+[0-9.]+[0-9]")]
    private static partial Regex PriceNumber();
}
