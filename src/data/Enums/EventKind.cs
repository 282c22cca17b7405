namespace TovrinV5.Data;

/// <summary>What kind of event a row of the event list is.</summary>
public enum EventKind
{
    Special = 1,
    Daily = 2,
    Guerrilla = 3,
}
