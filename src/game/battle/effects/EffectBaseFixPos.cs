namespace Velmora.Game;

/// <summary>Pins a part of an effect to a fixed place beside its parent.</summary>
public sealed class EffectBaseFixPos : Component
{
    protected override void OnStart() => Node.Position = new Vector3(-5f, 0f, -5f);
}
