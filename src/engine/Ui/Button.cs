using System.Collections;

namespace Velmora.Engine;

/// <summary>Turns a press and release on its node into a click, and shows the press.</summary>
public sealed class Button : Component
{
    // However wide a button is, its edges move no further than this.
    private const float LongestBounce = 8;

    private bool _available = true;
    private float _bounce = 1;

    public event Action? Clicked;

    /// <summary>Whether clicks are sent. A button that sends none still takes the press.</summary>
    [Setting] public bool Clicks { get; set; } = true;

    /// <summary>Whether the button changes size under the pointer.</summary>
    [Setting] public bool Bounces { get; set; } = true;

    [Setting] public float PressedScale { get; set; } = 0.9f;

    [Setting] public float HoverScale { get; set; } = 1;

    [Setting] public float BounceSeconds { get; set; } = 0.1f;

    /// <summary>The image whose sprite is swapped: by default the node's own.</summary>
    [Setting] public Image? Face { get; set; }

    [Setting] public string PressedSprite { get; set; } = "";

    [Setting] public string DisabledSprite { get; set; } = "";

    /// <summary>Where the search for a handler begins: by default at the button.</summary>
    [Setting] public Node? Target { get; set; }

    /// <summary>The method to call in place of <see cref="IClickHandler.OnClick"/>.</summary>
    [Setting] public string Call { get; set; } = "";

    /// <summary>When false, the button shows its disabled sprite and does not react.</summary>
    [Setting]
    public bool Available
    {
        get => _available;
        set
        {
            _available = value;
            if (IsRunning)
                ShowSprite(pressed: false);
        }
    }

    internal void Click()
    {
        if (IsRunning && Available && Clicks)
            Guard.Call(this, "click", this, static button => button.TellClick());
    }

    internal void Show(bool pressed, bool hovered)
    {
        if (!IsRunning)
            return;

        ShowSprite(pressed);
        var scale = !Bounces || !Available ? 1 : pressed ? PressedScale : hovered ? HoverScale : 1;
        var size = Node.Get<BoxCollider>().Area.Size;
        var most = 2 * LongestBounce / Math.Max(1, Math.Max(size.X, size.Y));
        StopRoutines();
        Run(Bounce(Math.Clamp(scale, 1 - most, 1 + most)));
    }

    protected internal override void Validate()
    {
        Image.Named(PressedSprite);
        Image.Named(DisabledSprite);
    }

    protected internal override void OnWake() => UiPointer.EnsureCollider(Node);

    protected internal override void OnEnable() => ShowSprite(pressed: false);

    protected internal override void OnDisable()
    {
        StopRoutines();
        ShowSprite(pressed: false);
        SetBounce(1);
    }

    private void TellClick()
    {
        Clicked?.Invoke();
        var from = Target ?? Node;
        if (Call.Length > 0)
            MethodCall.Invoke(from, Call, Node);
        else
            from.FindInParents<IClickHandler>()?.OnClick(Node);
    }

    private void ShowSprite(bool pressed)
    {
        if ((Face ?? Node.Find<Image>()) is { } face)
            face.StandIn = Image.Named(!Available ? DisabledSprite : pressed ? PressedSprite : "");
    }

    private IEnumerator Bounce(float to)
    {
        var from = _bounce;
        for (var time = Clock.Delta; time < BounceSeconds && from != to; time += Clock.Delta)
        {
            SetBounce(float.Lerp(from, to, time / BounceSeconds));
            yield return null;
        }

        SetBounce(to);
    }

    private void SetBounce(float scale)
    {
        if (scale == _bounce)
            return;

        // A pose changes only the drawing, so the button does not shrink away from under the pointer.
        _bounce = scale;
        Node.Pose ??= new Pose();
        Node.Pose.Rest();
        Node.Pose.Add(Channel.Scale, scale);
    }
}
