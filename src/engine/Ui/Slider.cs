namespace Velmora.Engine;

/// <summary>A gauge that fills an image from 0 to 1. If it is draggable, the pointer sets it.</summary>
public sealed class Slider : Component
{
    private float _value = 1;
    private bool _awake;

    public event Action? Changed;

    /// <summary>The image that is filled: by default that of the child "Fill", or else the node's own.</summary>
    [Setting] public Image? Bar { get; set; }

    /// <summary>A node that rides on the end of a horizontal bar.</summary>
    [Setting] public Node? Thumb { get; set; }

    [Setting] public bool Draggable { get; set; }

    [Setting]
    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (_awake)
                Show();
        }
    }

    private Image Filled => Bar ??= Node.Find<Image>("Fill") ?? Node.Get<Image>();

    internal void MoveTo(Vector2 uiPoint)
    {
        var before = Value;
        Value = (Filled.Node.PointToLocal(uiPoint).X - Filled.Bounds.Min.X) / Filled.Bounds.Size.X;
        if (Value != before)
            Changed?.Invoke();
    }

    protected internal override void Validate() => _ = Filled;

    protected internal override void OnWake()
    {
        _awake = true;
        if (Draggable)
            UiPointer.EnsureCollider(Node);
        Show();
    }

    private void Show()
    {
        Filled.Fill = _value;
        if (Thumb is not null)
        {
            var end = Filled.Node.PointToWorld(new Vector2(Filled.Bounds.Min.X + Filled.Bounds.Size.X * _value, 0));
            Thumb.WorldPosition = Thumb.WorldPosition with { X = end.X };
        }
    }
}
