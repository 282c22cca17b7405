/*
 * Starts closed with nothing selected, and GetSelectItem returns null, which callers must handle.
 */
namespace Velmora.Game;

// TODO: the research window.
public partial class LaboMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bSelected;
    public void Initialize(int iLevel) { }
    public LaboItemManager? GetSelectItem() => null;
}
