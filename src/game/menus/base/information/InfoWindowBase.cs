namespace Velmora.Game;

/// <summary>A window that records what was pressed in flags; its owner polls them and hides it.</summary>
public abstract class InfoWindowBase : Component, IButtonOwner
{
    public bool m_bClose;

    protected virtual Node CloseBtn => Node.Child("Window/CloseBtn");

    /// <summary>The button that the back key stands for.</summary>
    protected virtual Node BackKeyBtn => CloseBtn;

    public abstract void PikOnButtonClick(Node pButton);

    public bool IsClose() => m_bClose;

    public void OnCloseButtonClick() => PikOnButtonClick(CloseBtn);

    protected override void OnUpdate() => _TakeBackKey();

    protected bool _TakeBackKey()
    {
        if (!Input.TryTakeBack())
            return false;
        PikOnButtonClick(BackKeyBtn);
        return true;
    }

    protected void _SetText(string strPath, string strText) => Node.Get<Label>(strPath).Text = strText;

    protected void _SetActive(bool bActive, params string[] pPaths)
    {
        foreach (var strPath in pPaths)
            Node.Child(strPath).Active = bActive;
    }

    protected static void _PlayEnter() => SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);

    protected static void _PlayCancel() => SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
}
