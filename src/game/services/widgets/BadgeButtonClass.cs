namespace Velmora.Game;

/// <summary>The count on a button.</summary>
public sealed class BadgeButtonClass : Component
{
    /// <summary>The count that stands for "something new", shown as "!".</summary>
    public const int Attention = 65535;

    public void Initialize(int iNum)
    {
        Node.Get<Image>().Enabled = iNum > 0;
        Node.Get<Label>("Label").Text = iNum switch
        {
            <= 0 => "",
            Attention => "!",
            >= 100 => "99+",
            _ => $"{iNum}",
        };
    }
}
