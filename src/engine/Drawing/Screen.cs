namespace Velmora.Engine;

/// <summary>The logical screen. Screen points count from its bottom-left corner, UI points from its centre.</summary>
public static class Screen
{
    public const int Width = 1136;
    public const int Height = 640;

    public static readonly Vector2 Center = new(Width / 2f, Height / 2f);

    public static Vector2 ToUi(Vector2 screenPoint) => screenPoint - Center;

    public static Vector2 FromUi(Vector2 uiPoint) => uiPoint + Center;
}
