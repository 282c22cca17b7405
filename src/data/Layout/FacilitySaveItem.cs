namespace TovrinV5.Data;

/// <summary>One entry of a fortress layout: the name of a cell and the save record, as JSON, of the object on it.</summary>
public sealed class FacilitySaveItem
{
    public FacilitySaveItem()
    {
    }

    public FacilitySaveItem(string name, string data)
    {
        m_strName = name;
        m_strData = data;
    }

    public string? m_strName { get; set; }
    public string? m_strData { get; set; }

    public string GetName() => m_strName ?? "";

    public string GetData() => m_strData ?? "";

    /// <exception cref="FormatException">The name is not a cell.</exception>
    public FacilityBlockPos GetPos() =>
        FacilityBlockPos.TryParse(m_strName, out var pos) ? pos : throw new FormatException($"'{m_strName}' is not a cell.");
}
