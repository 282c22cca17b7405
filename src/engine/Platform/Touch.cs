namespace Velmora.Engine;

/// <summary>A held finger reports <see cref="Moved"/> in every frame, also when it stands still.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Ended,
}

/// <summary>A finger on the screen in this frame. The two fingers that the wheel stands for are never a tap.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase, bool FromWheel = false);
