namespace TovrinV5.Data;

/// <summary>The kind of account that a fortress can be linked to.</summary>
public enum AccountType
{
    Velmorra = 0,
    Google = 1,
}
