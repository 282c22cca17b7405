namespace Velmora.Game;

/// <summary>Where a unit is shown.</summary>
public enum CharaSceneType
{
    Edit = 0,
    Battle = 1,
    Infomation = 2,
    Max = 3,
}
