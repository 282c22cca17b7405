namespace Velmora.Engine;

/// <summary>Slides its node; z is kept.</summary>
public sealed class PositionTween : Tween
{
    [Setting] public Vector2 From { get; set; }

    [Setting] public Vector2 To { get; set; }

    protected override void Apply(float share) => Node.Position = new Vector3(Vector2.Lerp(From, To, share), Node.Z);
}

/// <summary>Grows or shrinks its node evenly.</summary>
public sealed class ScaleTween : Tween
{
    [Setting] public float From { get; set; } = 1;

    [Setting] public float To { get; set; } = 1;

    protected override void Apply(float share) => Node.Scale = new Vector3(new Vector2(float.Lerp(From, To, share)), 1);
}

/// <summary>Turns its node about z, in degrees.</summary>
public sealed class RotationTween : Tween
{
    [Setting] public float From { get; set; }

    [Setting] public float To { get; set; }

    protected override void Apply(float share) => Node.Rotation = Node.Rotation with { Z = float.Lerp(From, To, share) };
}

/// <summary>Fades its node's panel with all that is in it, or else its widget.</summary>
public sealed class AlphaTween : Tween
{
    [Setting] public float From { get; set; }

    [Setting] public float To { get; set; } = 1;

    protected override void Apply(float share)
    {
        var alpha = Math.Clamp(float.Lerp(From, To, share), 0, 1);
        if (Node.Find<Panel>() is { } panel)
            panel.Alpha = alpha;
        else
            Node.Get<Widget>().Alpha = alpha;
    }
}

/// <summary>Recolours its node's widget.</summary>
public sealed class ColorTween : Tween
{
    [Setting] public Color From { get; set; } = Color.White;

    [Setting] public Color To { get; set; } = Color.White;

    protected override void Apply(float share) => Node.Get<Widget>().Color = Color.Lerp(From, To, share);
}
