/*
 * Provides a stamina dialog that starts closed and whose Initialize does nothing.
 */
namespace Velmora.Game;

// TODO: the stamina dialog.
public partial class StaminaDialogBoxManager : Component
{
    public bool m_bClose = true;
    public StaminaDialogBtnType m_eSelectBtn;
    public void Initialize() { }
}
