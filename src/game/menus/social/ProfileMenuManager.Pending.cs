/*
 * Starts with m_bClose set, and Initialize changes none of the flags.
 */
namespace Velmora.Game;

// TODO: the profile window.
public partial class ProfileMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bBack;
    public bool m_bFort;
    public void Initialize(PageType eType, string strUserPID) { }
}
