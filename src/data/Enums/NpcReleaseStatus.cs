namespace TovrinV5.Data;

/// <summary>How far the player has got with a single-player stage.</summary>
public enum NpcReleaseStatus
{
    None = 0,
    NewStage = 1,
    ReleaseStage = 2,
    CompleteStage = 3,
    ReleaseStage2 = 4,
    Max = 5,
}
