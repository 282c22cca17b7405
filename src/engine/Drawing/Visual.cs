namespace Velmora.Engine;

/// <summary>A component that draws.</summary>
public abstract class Visual : Component
{
    /// <summary>
    /// In the UI, neighbouring world visuals (the parts of a model) are ordered among themselves by z, and widgets are not.
    /// </summary>
    protected internal virtual bool IsWorldVisual => true;

    protected internal abstract void Draw(in DrawContext context);
}
