/*
 * Keeps the code given to the error dialog in a public field, while the other two initialisers
 * have empty bodies and change nothing.
 */
namespace Velmora.Game;

// TODO: the dialog box and its error table.
public partial class DialogBoxManager : Component
{
    public string? m_strErrorCode;
    public void Initialize(BtnType eType, string sTitle, string sLabel, bool bDirectFont, int iCrystalNum, BtnItemType eItemType,
        string sWarningText)
    { }
    public void InitErrorDialog(string? code, string text) => m_strErrorCode = code;
    public void InitFriendRequestDialog(string pid, string userName, Msg eType) { }
}
