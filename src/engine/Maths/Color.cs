/*
 * Holds a colour as four floats, with arithmetic that treats alpha like the other channels. The
 * operators do not clamp, so the difference inside Lerp may be negative and sums may pass 1.
 * Channels are limited only on the way out, when ToSkia turns them into bytes.
 */
using System.Globalization;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>The colour of every outline.</summary>
    public static readonly Color Ink = FromBytes(0x2a, 0x1a, 0x33);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public static Color operator /(Color a, float divisor) => new(a.R / divisor, a.G / divisor, a.B / divisor, a.A / divisor);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text)
    {
        // Four characters mean the short form, whose digits are doubled: "#f80" becomes "ff8800",
        // and the next step appends an opaque alpha.
        var digits = text.Length == 4 ? string.Concat(text.Skip(1).Select(digit => $"{digit}{digit}")) : text.TrimStart('#');
        if (digits.Length == 6)
            digits += "ff";
        // TrimStart also lets through text without a '#', so the prefix is tested here. Eight hex
        // digits exactly fill a uint.
        if (!text.StartsWith('#') || digits.Length != 8 || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var value))
            throw new FormatException($"\"{text}\" is not a colour (#rrggbb or #rrggbbaa).");
        // Red is the top byte, and each cast keeps the low eight bits: "#ff8000" reads as
        // 0xff8000ff and gives 255, 128, 0, 255.
        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>What this multiplies by when it is used as a tint, where alpha is its strength.</summary>
    internal Color AsTint() => Lerp(White, this with { A = 1f }, A);

    /// <summary>
    /// The cast truncates, so the added half rounds to the nearest: 0.5 gives 128, and 1 gives
    /// 255.5, cut to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
