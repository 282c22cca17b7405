namespace TovrinV5.Data;

/// <summary>Which of the two monument models carries an effect.</summary>
public enum MonumentModelType
{
    None = 0,
    Mobile = 1,
    Vita = 2,
    Max = 3,
}
