namespace Velmora.Game;

/// <summary>The discount, in percent, on a friend's hero that has been rented so many times.</summary>
public sealed class RentalCostDataItem
{
    public int m_iRentalNum;
    public int m_iCostOffValue;

    public static RentalCostDataItem Read(string[] pColumns)
    {
        var line = new TableLine(pColumns);
        var pItem = new RentalCostDataItem();
        pItem.Initialize(line.Int(), line.Int());
        return pItem;
    }

    public void Initialize(int iRentalNum, int iCostOffValue) => (m_iRentalNum, m_iCostOffValue) = (iRentalNum, iCostOffValue);

    public int GetRentalNum() => m_iRentalNum;
    public int GetCostOffValue() => m_iCostOffValue;
}
