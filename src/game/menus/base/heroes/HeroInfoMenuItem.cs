namespace Velmora.Game;

/// <summary>A row of a hero's page: a title, a value and perhaps a longer text.</summary>
public sealed class HeroInfoMenuItem : Component
{
    public void Show(Msg eTitle, string strValue, string strText = "")
    {
        Node.Get<Label>("Title").Text = MessageManager.GetText(eTitle);
        SetValue(strValue, strText);
    }

    public void SetValue(string strValue, string strText = "")
    {
        Node.Get<Label>("Label").Text = strValue;
        Node.Find<Label>("Text")?.Text = strText;
    }
}
