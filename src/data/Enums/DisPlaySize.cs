namespace TovrinV5.Data;

/// <summary>The logical screen size.</summary>
public enum DisPlaySize
{
    width = 1136,
    height = 640,
}
