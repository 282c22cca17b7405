/*
 * Gives each scene one constant for its name, so that calls such as Scene.Load share a single
 * spelling.
 */
namespace Velmora.Game;

/// <summary>The names by which scenes are loaded.</summary>
public static class SceneName
{
    public const string Title = "Title";
    public const string MapEditor = "MapEditor";
    public const string MapViewer = "MapViewer";
    public const string MapFullEditMode = "MapFullEditMode";
    public const string Battle = "Battle";
    public const string Hold = "Hold";
}
