/*
 * Opens, finds and closes the shared windows: dialog, loading screen, cursor, advanced menu,
 * defense menu and ranking announcement. _CreateWindow hangs a new window on the scene's anchor,
 * and a static handle remembers it after its scene may have gone. Reads of a handle pass through
 * _IfAlive, which turns a destroyed window into null, so callers need only a null check. The
 * dialog replaces its predecessor and the loading screen is hidden and reused, while the other
 * windows are created anew at each opening.
 */
namespace Velmora.Game;

// The windows that any scene can open. They belong to the scene, so a handle may point at a destroyed one.
public static partial class GlobalVariable
{
    public const string AnchorPath = "UI/Camera/Anchor";

    /// <summary>
    /// Only the dialog with an amount sets its depth; the others keep the depth of their template.
    /// </summary>
    private const int PriceDialogDepth = 50;

    /// <summary>The text of the last error dialog, for the support mail.</summary>
    public static string Error_BoxMSG = "";

    /// <summary>
    /// Unlike the properties below, this plain field does not filter itself, so each use has to go
    /// through _IfAlive.
    /// </summary>
    private static LoadingItemManager? m_pLoading;

    /// <summary>
    /// The getter checks on each read, so the handle need not be cleared when the window is
    /// destroyed, whether by a close or by a scene change.
    /// </summary>
    public static DialogBoxManager? m_pDialogBoxMng { get => _IfAlive(field); private set; }
    public static ControlIconManager? m_pControlIconMng { get => _IfAlive(field); private set; }
    public static LaboAdvanceMenuManager? m_pLaboAdvanceMenuMng { get => _IfAlive(field); private set; }
    public static DefenseMenuManager? m_pDefenseMenuMng { get => _IfAlive(field); private set; }
    public static RankingAnnounceManager? m_pRankingAnnounceMng { get => _IfAlive(field); private set; }

    public static DialogBoxManager ShowDialog(BtnType eType, string strTitle, string strMessage, bool bDirectFont = false,
        string strWarning = "")
    {
        var pDialog = _CreateDialog();
        pDialog.Initialize(eType, strTitle, strMessage, bDirectFont, 0, BtnItemType.Crystal, strWarning);
        return pDialog;
    }

    /// <summary>A dialog that shows a price or an amount beside an icon.</summary>
    public static DialogBoxManager ShowDialog(BtnType eType, string strTitle, string strMessage, int iNum, BtnItemType eItem)
    {
        var pDialog = _CreateDialog();
        pDialog.Node.Get<Panel>().Depth = PriceDialogDepth;
        pDialog.Initialize(eType, strTitle, strMessage, false, iNum, eItem, "");
        return pDialog;
    }

    public static DialogBoxManager ShowErrorDialog(string? strCode, string strMessage = "")
    {
        var pDialog = _CreateDialog();
        pDialog.InitErrorDialog(strCode, strMessage);
        return pDialog;
    }

    public static DialogBoxManager ShowFriendRequestDialog(string strPID, string strUserName, Msg eKind)
    {
        var pDialog = _CreateDialog();
        pDialog.InitFriendRequestDialog(strPID, strUserName, eKind);
        return pDialog;
    }

    public static bool IsShowDialog() => m_pDialogBoxMng != null;
    public static DialogBoxManager? GetDialogBoxManager() => m_pDialogBoxMng;
    public static void CloseDialog() => m_pDialogBoxMng?.Node.Destroy();

    /// <summary>Closes the shared dialog once it has been answered; true also when there is none.</summary>
    /// <param name="bOk">Whether the answer was OK.</param>
    public static bool CloseDialogOnceAnswered(out bool bOk)
    {
        // Meant to be asked repeatedly until it returns true. The answer is read before the dialog
        // is destroyed. If the dialog vanished with its scene, the result is true with bOk false,
        // so the wait ends without being taken for an OK.
        var pDialog = m_pDialogBoxMng;
        bOk = pDialog is { m_bOk: true };
        if (pDialog is { m_bOk: false, m_bClose: false })
            return false;
        CloseDialog();
        return true;
    }

    public static void LoadingObjDispOn()
    {
        // An existing loading screen is reused, and a new one is made only if there is none or its
        // scene took it along. Position and contents are reset either way, which undoes an earlier
        // SetLoadingObjPosition.
        m_pLoading = _IfAlive(m_pLoading) ?? _CreateWindow<LoadingItemManager>("Prefab/UI/Loading");
        m_pLoading.Node.Position = Vector3.Zero;
        m_pLoading.Initailize();
        m_pLoading.Node.Active = true;
    }

    /// <summary>
    /// Hides the window instead of destroying it, so that the next LoadingObjDispOn can use it
    /// again.
    /// </summary>
    public static void LoadingObjDispOff() => _IfAlive(m_pLoading)?.Node.Active = false;
    public static void SetLoadingObjPosition(Vector3 vPos) => _IfAlive(m_pLoading)?.Node.Position = vPos;

    public static void CreateCursor() => m_pControlIconMng = _CreateWindow<ControlIconManager>("Prefab/UI/ControlIcon");
    public static ControlIconManager? GetControlIconManager() => m_pControlIconMng;
    public static void DestoryCursor() => m_pControlIconMng?.Node.Destroy();

    public static void ShowAdvancedMenu(CharacterType eChara, MagicType eMagic, int iLevel)
    {
        m_pLaboAdvanceMenuMng = _CreateWindow<LaboAdvanceMenuManager>("Prefab/UI/LaboAdvancedMenu");
        m_pLaboAdvanceMenuMng.Initialize(eChara, eMagic, iLevel);
    }

    public static LaboAdvanceMenuManager? GetLaboAdvanceMenuManager() => m_pLaboAdvanceMenuMng;
    public static void CloseLaboAdvanceMenu() => m_pLaboAdvanceMenuMng?.Node.Destroy();

    public static void ShowDefenseResultMenu() => _CreateDefenseMenu().InitDefenseResult();
    public static void ShowDefenseNowMenu(DateTime tEndTime) => _CreateDefenseMenu().InitDefense(tEndTime);
    public static DefenseMenuManager? GetDefenseMenuManager() => m_pDefenseMenuMng;
    public static void CloseDefenseMenu() => m_pDefenseMenuMng?.Node.Destroy();

    public static void ShowRankingAnnounceMenu()
    {
        m_pRankingAnnounceMng = _CreateWindow<RankingAnnounceManager>("Prefab/UI/RankingAnnounce");
        m_pRankingAnnounceMng.Initialize();
    }

    /// <summary>
    /// A menu that is missing or destroyed counts as closed, so waiting for it cannot hang.
    /// </summary>
    public static bool IsCloseRankingAnnounceMenu() => m_pRankingAnnounceMng?.m_bClose ?? true;
    public static void ReleaseRankingAnnounceMenu() => m_pRankingAnnounceMng?.Node.Destroy();

    private static DialogBoxManager _CreateDialog()
    {
        // Has to come before the assignment: CloseDialog works on the current handle and would
        // otherwise destroy the new dialog.
        CloseDialog();
        return m_pDialogBoxMng = _CreateWindow<DialogBoxManager>("Prefab/UI/DialogBox");
    }

    /// <summary>
    /// The handle moves to the new menu without closing an earlier one, so CloseDefenseMenu reaches
    /// only the latest.
    /// </summary>
    private static DefenseMenuManager _CreateDefenseMenu() =>
        m_pDefenseMenuMng = _CreateWindow<DefenseMenuManager>("Prefab/UI/Defense");

    /// <summary>
    /// The running scene must contain AnchorPath, and the template must carry a T. Position and
    /// scale are set after the window has its parent, so they are relative to the anchor.
    /// </summary>
    private static T _CreateWindow<T>(string strTemplate) where T : Component
    {
        var pWindow = Assets.Create(strTemplate, Scene.Get(AnchorPath));
        pWindow.Position = Vector3.Zero;
        pWindow.Scale = Vector3.One;
        return pWindow.Get<T>();
    }

    /// <summary>
    /// The operators ?. and ?? test only the reference and would let a destroyed component through;
    /// returning a real null makes them work.
    /// </summary>
    private static T? _IfAlive<T>(T? pComponent) where T : Component => pComponent.IsAlive() ? pComponent : null;
}
