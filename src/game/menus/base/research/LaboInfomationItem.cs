namespace Velmora.Game;

/// <summary>A row about a unit kind or a spell: a title, a value, and a gain or a note.</summary>
public sealed class LaboInfomationItem : Component
{
    public string GetTitle() => _Label("Title").Text;
    public string GetLabel() => _Label("Label").Text;
    public string GetUpgradeLabel() => _Label("UpgradeLabel").Text;
    public void SetTitle(string strText) => _Label("Title").Text = strText;
    public void SetLabel(string strText) => _Label("Label").Text = strText;
    public void SetUpgradeLabel(string strText) => _Label("UpgradeLabel").Text = strText == "" ? "" : "+ " + strText;
    public void SetTextLabel(string strText) => Node.Find<Label>("Text")?.Text = strText;

    private Label _Label(string strName) => Node.Get<Label>(strName);
}
