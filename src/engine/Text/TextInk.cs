namespace Velmora.Engine;

/// <summary>The colours of a text: each line runs from Top to Bottom, inside an outline of the given width.</summary>
internal readonly record struct TextInk(Color Top, Color Bottom, float Outline, Color OutlineColor);
