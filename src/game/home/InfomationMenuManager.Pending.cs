/*
 * The methods have empty bodies, so calling them changes nothing yet.
 */
namespace Velmora.Game;

// TODO: the information bar.
public partial class InfomationMenuManager : Component
{
    public void SetMapEditor(MapEditorProc pMapEditor) { }
    public void Initialize() { }
    public void Reflesh() { }
}
