namespace TovrinV5.Data;

/// <summary>Selection state of a recovery-item row.</summary>
public enum RecoveryItemType
{
    On = 0,
    Off = 1,
    Max = 2,
}
