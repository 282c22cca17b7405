using Mode = TovrinV5.Data.OperationMenuMode;

namespace Velmora.Game;

public sealed partial class OperationMenuManager
{
    /// <summary>The x of a button that stands alone on the bar.</summary>
    [Setting] public float LoneX;

    /// <summary>The buttons of a mode from left to right, each with its x, as the bar's rows give them.</summary>
    /// <param name="bUpgrade">A construction or an upgrade is running.</param>
    public (OperationMenuButton Slot, float X)[] GetLayout(Mode eMode, bool bUpgrade, bool bStorage) =>
        _Row($"{eMode}").Get(bUpgrade, bStorage);

    protected override void Validate()
    {
        foreach (var strRow in Enum.GetNames<Mode>().Concat(["LessonTimed", "LessonBlock"]))
            _Row(strRow);
    }

    private OperationMenuRow _Row(string strName) => Node.Get<OperationMenuRow>($"Rows/{strName}Row");

    private void _SetMenuMode(Mode eType, bool bUpgrade, bool bStorage)
    {
        m_eType = eType;
        _Show(GetLayout(eType, bUpgrade, bStorage));
    }

    /// <summary>Shows these buttons, each at its x, and no others.</summary>
    private void _Show(params (OperationMenuButton Slot, float X)[] pShown)
    {
        ReleaseYajirushiObject();
        foreach (var pButton in m_pButtonList)
            pButton.Active = false;

        foreach (var (eSlot, fX) in pShown)
        {
            _Button(eSlot).Position = new Vector3(fX, ButtonY, 0);
            _Button(eSlot).Active = true;
        }

        m_pWindowWidget.Width = ButtonPitch * pShown.Length;
        // An image without a width would take its art's own.
        m_pWindowWidget.Enabled = pShown.Length > 0;
    }
}
