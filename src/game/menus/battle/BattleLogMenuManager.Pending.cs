/*
 * Offers the battle log's flags as public fields, with m_bClose true from the start.
 */
namespace Velmora.Game;

// TODO: the battle log.
public partial class BattleLogMenuManager : Component
{
    public bool m_bClose = true;
    public bool m_bRecoveryFlag;
    public bool m_bReplayFlag;
    public bool m_bInfoFlag;
    public string m_sUserID = "";
    public void Initialize() { }
}
