/*
 * Holds a close flag, false at first, beside two empty initialisers.
 */
namespace Velmora.Game;

// TODO: the defence window.
public partial class DefenseMenuManager : Component
{
    public bool m_bClose;
    public void InitDefenseResult() { }
    public void InitDefense(DateTime tEndTime) { }
}
