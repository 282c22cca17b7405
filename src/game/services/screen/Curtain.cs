namespace Velmora.Game;

/// <summary>Marks a cover that goes with its scene: the frame between it and the next scene's own cover is not drawn.</summary>
public sealed class Curtain : Component
{
    protected override void OnDisable() => Loop.Hurry();
}
