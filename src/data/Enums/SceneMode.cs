namespace TovrinV5.Data;

public enum SceneMode
{
    MapEditor,
    MapViewer,
    MapFullEditor,
    Battle,
    Title,
}
