namespace Velmora.Game;

/// <summary>A window or tab that tells its owner through a flag that it wants to be closed.</summary>
public abstract class SocialMenuBase : Component, IButtonOwner
{
    public bool m_bClose;

    protected static FacilityAutoUpload Sync => FacilityAutoUpload.Instance;

    public bool IsClose() => m_bClose;

    public abstract void PikOnButtonClick(Node pButton);

    protected static void _PlaySE(SE_LIST eSound) => SoundManager.Instance.PlaySE(eSound);

    protected static string _Text(Msg eText) => MessageManager.GetText(eText);

    /// <summary>Lights a "Kit/SwitchTab".</summary>
    protected static void _ShowTab(Node pTab, bool bOn) => (pTab.ChildAt(0).Active, pTab.ChildAt(1).Active) = (bOn, !bOn);

    protected void _SetText(string strPath, string strText) => Node.Get<Label>(strPath).Text = strText;
}
