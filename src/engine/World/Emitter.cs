using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// One kind of particle in a <see cref="Particles"/> effect. Each particle is a formula of its number and the effect's age, so
/// an effect that is not drawn costs nothing.
/// </summary>
public sealed class Emitter : Visual
{
    [Setting] public Picture? Picture { get; set; }

    [Setting] public Palette? Palette { get; set; }

    [Setting] public int Count { get; set; } = 1;

    /// <summary>The step of the first birth.</summary>
    [Setting] public float Delay { get; set; }

    /// <summary>The steps over which the births are spread.</summary>
    [Setting] public float Over { get; set; }

    [Setting] public Spread Life { get; set; } = new(15, 15);

    /// <summary>The size of the box in which particles are born.</summary>
    [Setting] public Vector2 Area { get; set; }

    [Setting] public Spread Angle { get; set; } = new(0, 360);

    [Setting] public Spread Speed { get; set; }

    [Setting] public float Gravity { get; set; }

    /// <summary>The share of its first speed that a particle loses in a step.</summary>
    [Setting] public float Drag { get; set; }

    /// <summary>The width at birth.</summary>
    [Setting] public Spread Size { get; set; } = new(1, 1);

    /// <summary>The last size over the first.</summary>
    [Setting] public float Grow { get; set; } = 1f;

    /// <summary>Stretches the picture's height.</summary>
    [Setting] public float Aspect { get; set; } = 1f;

    [Setting] public Spread Turn { get; set; }

    [Setting] public Spread Spin { get; set; }

    /// <summary>Degrees a step by which a particle circles the vertical axis.</summary>
    [Setting] public float Orbit { get; set; }

    /// <summary>Points the picture's right side along the path.</summary>
    [Setting] public bool Align { get; set; }

    [Setting] public Color Color { get; set; } = Color.White;

    /// <summary>Unset, a particle keeps its colour and fades towards its end.</summary>
    [Setting] public Color? EndColor { get; set; }

    /// <summary>The steps over which a particle appears.</summary>
    [Setting] public float FadeIn { get; set; }

    [Setting] public bool Additive { get; set; }

    protected internal override void Validate()
    {
        if (Picture is null)
            throw new ContentException($"The emitter on \"{Node.Path}\" needs a picture.");
    }

    protected internal override void Draw(in DrawContext context)
    {
        if (Picture is null || context.Placement.Particles is not { IsPlaying: true } effect)
            return;
        var image = context.Raster(Picture, Size.Largest * MathF.Max(1f, Grow) / Picture.Width, Palette);
        var period = MathF.Max(effect.Duration, Life.Largest);
        var seed = effect.Seed + Count * 7919 + (int)(Delay + Size.From * 1000);
        for (var i = 0; i < Count; i++)
        {
            var age = effect.Age - Delay - Over * i / Count;
            var round = effect.Loop ? MathF.Floor(age / period) : 0f;
            if (age >= 0f)
                DrawParticle(context, image, Picture.Bounds, age - round * period, new Dice(seed + (int)round * 104729, i));
        }
    }

    private void DrawParticle(in DrawContext context, SKImage image, SKRect art, float age, Dice dice)
    {
        var life = Life.At(dice.Next());
        if (age >= life)
            return;
        var progress = age / life;

        var (sin, cos) = MathF.SinCos(Angle.At(dice.Next()) * Maths.DegreesToRadians);
        var velocity = new Vector2(cos, sin) * Speed.At(dice.Next());
        var speedLeft = MathF.Pow(1f - Drag, age);
        var position = new Vector2(dice.Next() - 0.5f, dice.Next() - 0.5f) * Area
            + velocity * (Drag > 0f ? (1f - speedLeft) / Drag : age);
        position.Y += Gravity * age * age / 2f;
        if (Orbit != 0f)
            position.X *= MathF.Cos(Orbit * age * Maths.DegreesToRadians + dice.Next() * MathF.Tau);

        var turn = (Turn.At(dice.Next()) + Spin.At(dice.Next()) * age) * Maths.DegreesToRadians;
        if (Align)
            turn += MathF.Atan2(velocity.Y * speedLeft + Gravity * age, velocity.X * speedLeft);
        var scale = Size.At(dice.Next()) * Maths.Lerp(1f, Grow, progress * (2f - progress)) / art.Width;

        var color = EndColor is { } end
            ? Color.Lerp(Color, end, progress)
            : Color with { A = Color.A * (1f - MathF.Pow(progress, 3)) };
        if (age < FadeIn)
            color = color with { A = color.A * age / FadeIn };

        var space = Matrix3x2.CreateScale(scale, scale * Aspect) * Matrix3x2.CreateRotation(-turn);
        space.Translation = new Vector2(position.X, -position.Y);
        context.DrawArt(image, source: null, art, color, Additive, space);
    }

    /// <summary>The same numbers from 0 to 1 for the same particle in every frame.</summary>
    private struct Dice(int seed, int particle)
    {
        private uint _state = (uint)seed + (uint)particle * 0x85ebca6b;

        public float Next()
        {
            var mixed = _state += 0x9e3779b9;
            mixed = (mixed ^ (mixed >> 16)) * 0x21f0aaad;
            mixed = (mixed ^ (mixed >> 15)) * 0x735a2d97;
            return ((mixed ^ (mixed >> 15)) >> 8) / (float)(1 << 24);
        }
    }
}
