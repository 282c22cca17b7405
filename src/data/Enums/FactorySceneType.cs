namespace TovrinV5.Data;

/// <summary>The display mode of a facility.</summary>
public enum FactorySceneType
{
    Edit,
    Battle,
    Infomation,
    Shop,
    Viewer,
}
