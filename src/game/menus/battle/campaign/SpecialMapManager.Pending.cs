/*
 * The event panel's queries answer false or 0 here and its setters ignore their arguments, so
 * through these bodies _StepWaiting sees neither a chosen event stage nor a wish for the shop, and
 * stage clicks stay open.
 */
namespace Velmora.Game;

// TODO: the event panel.
public partial class SpecialMapManager : Component
{
    public void SetInfoWindow(NpcInfoWindow pWindow) { }
    public bool InitSpList(ResultEventListData pReply) => false;
    public bool IsClose() => false;
    public bool IsShop() => false;
    public bool IsDownloading() => false;
    public bool IsInfomationDisp() => false;
    public bool IsOpen() => false;
    public void SetStop(bool bStop) { }
    public void SetForceOpen(bool bOpen) { }
    public bool IsOrrinEvent() => false;
    public int GetOrrinEventID() => 0;
    public int GetOrrinEventKind() => 0;
}

// TODO: a stage row of the event panel.
public partial class SpeciaMapItem : Component
{
    public int GetNpcIndex() => 0;
    public int GetStaminaNum() => 0;
}
