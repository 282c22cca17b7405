namespace TovrinV5.Data;

/// <summary>The window in which a special decoration is on sale.</summary>
public sealed class ItemLimitTime
{
    public FacilityType Itemid { get; set; }
    public string? StartDate { get; set; }
    public string? EndDate { get; set; }
}
