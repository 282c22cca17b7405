namespace TovrinV5.Data;

/// <summary>The frame rate.</summary>
public enum FPS_VALUE
{
    Value = 30,
}
