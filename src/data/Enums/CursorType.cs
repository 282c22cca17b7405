namespace TovrinV5.Data;

/// <summary>Icon of the cursor object.</summary>
public enum CursorType
{
    None = 0,
    Point = 1,
    Max = 2,
}
