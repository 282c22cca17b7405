namespace Velmora.Game;

/// <summary>A value in a facility's window. In any column but the first it is a gain.</summary>
public sealed class FactoryInfomationItem : Component
{
    private Label m_pNum => field ??= Node.Get<Label>("Num");

    public void SetValue(int index, int iNumber) => SetValue(index, GlobalVariable.NumberSpacing(iNumber));

    public void SetValue(int index, string strText) => m_pNum.Text = index == 0 ? strText : "+ " + strText;

    public void SetTitle(Msg eTitle) => Node.Get<Label>("Title").Text = MessageManager.GetText(eTitle);

    public void SetColor(Color cBottom) => (m_pNum.Gradient, m_pNum.GradientBottom) = (true, cBottom);

    public void SetActive(bool bActive) => Node.Active = bActive;
}
