using System.Globalization;

namespace TovrinV5.Data;

/// <summary>A cell of the block map: column <c>x</c>, row <c>y</c>.</summary>
public record struct FacilityBlockPos
{
    /// <summary>The cell of an object that is not on the map.</summary>
    public static readonly FacilityBlockPos Unplaced = new(0xffff, 0xffff);

    public int x;
    public int y;

    public FacilityBlockPos(int x, int y) => Set(x, y);

    public FacilityBlockPos(FacilityBlockPos other) => this = other;

    /// <summary>Reads a cell name, "row/column", with or without leading zeros.</summary>
    public static bool TryParse(string? name, out FacilityBlockPos pos)
    {
        pos = default;
        return name?.Split('/') is [var row, var column]
            && int.TryParse(row, CultureInfo.InvariantCulture, out pos.y)
            && int.TryParse(column, CultureInfo.InvariantCulture, out pos.x);
    }

    public void Set(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>The cell's name in a layout, such as "2/05".</summary>
    public readonly string ToName() => string.Create(CultureInfo.InvariantCulture, $"{y}/{x:00}");
}
