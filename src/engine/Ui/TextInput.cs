using System.Globalization;
using System.Text;

namespace Velmora.Engine;

/// <summary>A field that is typed into. While it has the focus it stands for the on-screen keyboard.</summary>
public sealed class TextInput : Component
{
    private const char Mask = '•';

    // Keeps a huge paste from being laid out again for every character that does not fit.
    private const int MostShown = 500;
    private const int BlinkFrames = Clock.StepsPerSecond / 2;

    private string _text = "";
    private bool _awake;
    private int _framesSinceKey;

    public event Action? Changed;

    public event Action? Submitted;

    /// <summary>The input that the keys go to, if any.</summary>
    public static TextInput? Focused { get; private set; }

    /// <summary>The label that shows the text: by default the first on or below the node that is not the placeholder.</summary>
    [Setting] public Label? Label { get; set; }

    /// <summary>Shown while the field is empty and not focused.</summary>
    [Setting] public Widget? Placeholder { get; set; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    [Setting] public int Limit { get; set; }

    [Setting] public bool Password { get; set; }

    [Setting] public bool DigitsOnly { get; set; }

    [Setting] public string ChangeCall { get; set; } = "";

    [Setting] public string SubmitCall { get; set; } = "";

    [Setting]
    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            if (_awake)
                Show();
        }
    }

    public bool IsFocused => Focused == this;

    /// <summary>Whether the last submission came from Enter rather than from leaving the field.</summary>
    public bool SubmittedByEnter { get; private set; }

    /// <summary>Whether the last submission came from Escape.</summary>
    public bool WasCancelled { get; private set; }

    private Label Shown => Label ??= Node.AllInChildren<Label>().Find(label => label != Placeholder)
        ?? throw new ContentException($"The input \"{Node.Path}\" has no label.");

    /// <summary>Takes the keys, submitting the input that had them. A hidden or disabled input cannot.</summary>
    public void Focus()
    {
        if (IsFocused || !IsRunning)
            return;

        Focused?.Submit();
        (Focused, _framesSinceKey) = (this, 0);
        Show();
    }

    /// <summary>Gives up the focus and submits the text.</summary>
    public void Submit() => Submit(byEnter: false);

    internal void ReadKeys()
    {
        Shown.ShowsCaret = _framesSinceKey++ / BlinkFrames % 2 == 0;
        if (Input.Typed.Length > 0)
            Type(Input.Typed);
        if (Input.TryTakeBack())
            Submit(byEnter: false, cancelled: true);
    }

    protected internal override void Validate() => _ = Shown;

    protected internal override void OnWake()
    {
        _awake = true;
        UiPointer.EnsureCollider(Node);
        Show();
    }

    protected internal override void OnDisable() => Submit();

    private void Type(string keys)
    {
        _framesSinceKey = 0;
        var enter = keys.IndexOf('\n');
        var edited = _text;
        foreach (var key in (enter < 0 ? keys : keys[..enter]).EnumerateRunes())
        {
            if (key.Value == '\b')
                edited = WithoutLast(edited);
            else if (Accepts(key) && (Limit <= 0 || edited.Length + key.Utf16SequenceLength <= Limit))
                edited += key.ToString();
        }

        if (edited != _text)
        {
            Text = edited;
            Changed?.Invoke();
            MethodCall.Invoke(Node, ChangeCall, Node);
        }

        if (enter < 0)
            return;

        Submit(byEnter: true);

        // A quick typist's next line comes in the frame of the Enter before it. It goes where it would in the next frame: to
        // the input that holds the keys once this one has submitted (this one again, or another), or nowhere.
        if (enter + 1 < keys.Length && Focused is { } next)
            next.Type(keys[(enter + 1)..]);
    }

    private bool Accepts(Rune key) => DigitsOnly ? key.Value is >= '0' and <= '9' : !Rune.IsControl(key);

    private static string WithoutLast(string typed) =>
        typed.Length == 0 ? typed : typed[..StringInfo.ParseCombiningCharacters(typed)[^1]];

    private void Submit(bool byEnter, bool cancelled = false)
    {
        if (!IsFocused)
            return;

        (Focused, SubmittedByEnter, WasCancelled) = (null, byEnter, cancelled);
        Show();
        if (!Node.IsAlive())
            return;

        Submitted?.Invoke();
        MethodCall.Invoke(Node, SubmitCall, Node);
    }

    private void Show()
    {
        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0 && !IsFocused;

        var label = Shown;
        label.ShowsCaret = IsFocused;
        if (label.Overflow == Overflow.Shrink)
            label.Overflow = Overflow.None;

        // What does not fit scrolls out at the start, so that the place being typed at stays in view.
        var visible = Password ? new string(Mask, _text.Length) : _text;
        visible = visible[Math.Max(0, visible.Length - MostShown)..];
        label.Text = ArabicShaper.Shape(visible);
        while (visible.Length > 0 && label.Overflows)
        {
            visible = visible[StringInfo.GetNextTextElementLength(visible)..];
            label.Text = ArabicShaper.Shape(visible);
        }
    }
}
