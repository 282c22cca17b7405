namespace Velmora.Engine;

/// <summary>A scene that has been read and waits to replace the present one.</summary>
public sealed class HeldScene
{
    private string? _name;

    internal HeldScene(string name) => _name = name;

    public void Release()
    {
        if (_name is not null)
            Scene.Load(_name);
        _name = null;
    }
}
