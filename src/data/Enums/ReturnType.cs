namespace TovrinV5.Data;

/// <summary>What signing in to an account leads to.</summary>
public enum ReturnType
{
    WarrningMessage = 0,
    LoadCity = 1,
    CityIsOnline = 2,
    NoCity = 3,
    LinkCity = 4,
}
