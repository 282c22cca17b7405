namespace TovrinV5.Data;

/// <summary>Kind of a world object.</summary>
public enum ObjType
{
    None = 0,
    Facility = 1,
    Character = 2,
}
