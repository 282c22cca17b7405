namespace Velmora.Game;

/// <summary>A field that holds its text shaped for right-to-left display at rest, and as typed while it is edited.</summary>
public sealed class ShapedInput(TextInput pInput)
{
    private bool m_bRestore = true;

    public TextInput Field => pInput;

    /// <summary>The text as typed, at its last submission.</summary>
    public string Original { get; private set; } = "";

    public void Submit() => (Original, pInput.Text, m_bRestore) = (pInput.Text, ArabicFixer.Fix(pInput.Text), true);

    public void Clear() => Original = pInput.Text = "";

    public void Update()
    {
        if (pInput.IsFocused && m_bRestore)
            (pInput.Text, m_bRestore) = (Original, false);
    }
}
