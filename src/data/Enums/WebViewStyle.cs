namespace TovrinV5.Data;

/// <summary>What the notice window is opened for.</summary>
public enum WebViewStyle
{
    Startup = 0,
    Capture = 1,
}
