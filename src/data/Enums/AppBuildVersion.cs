namespace TovrinV5.Data;

/// <summary>The build number that client and server compare.</summary>
public enum AppBuildVersion
{
    Value = 102,
}
