namespace TovrinV5.Data;

/// <summary>Time that a broken facility takes to recover.</summary>
public enum RecoveryFacilityTime
{
    Value = 10,
}
