namespace TovrinV5.Data;

/// <summary>The pages of a facility's window.</summary>
public enum FactoryInfoMenuType
{
    Infomation = 0,
    Upgrade = 1,
    Upgrading = 2,
}
