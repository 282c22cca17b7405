namespace TovrinV5.Data;

/// <summary>Whether a recovery item is a magic or a hero.</summary>
public enum RecoveryType
{
    Magic = 0,
    Hero = 1,
    Max = 2,
}
