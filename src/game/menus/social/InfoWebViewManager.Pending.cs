namespace Velmora.Game;

// TODO: the notice window.
public partial class InfoWebViewManager : Component
{
    public bool m_bClose = true;
    public void Initialize(WebViewStyle eStyle, string strUrl) { }
}
