namespace Velmora.Engine;

/// <summary>Shows, tints and recolours as one the sprites on and below its node, down to the next model.</summary>
public sealed class Model : Component
{
    /// <summary>Alpha is the tint's strength: 0 leaves the art as drawn.</summary>
    [Setting] public Color Tint { get; set; }

    /// <summary>A second tint, so that marking a selection does not disturb the first.</summary>
    [Setting] public Color Highlight { get; set; }

    [Setting] public Palette? Palette { get; set; }

    /// <summary>The middle of the model, as a fixed number for game logic.</summary>
    [Setting] public Vector3 Center { get; set; }

    /// <summary>Half the model's size, as a fixed number for game logic.</summary>
    [Setting] public Vector3 Extents { get; set; }

    protected internal override void Place(ref Placement placement) => placement.Model = this;
}
