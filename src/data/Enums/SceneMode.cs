/*
 * Numbers the scenes from 0, so an unset value reads as MapEditor.
 */
namespace TovrinV5.Data;

/// <summary>The game's scenes.</summary>
public enum SceneMode
{
    MapEditor = 0,
    MapViewer = 1,
    MapFullEditor = 2,
    Battle = 3,
    Title = 4,
}
