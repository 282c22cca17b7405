namespace Velmora.Game;

/// <summary>A component of which the first copy stays for as long as its scene; later ones destroy their node.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance { get; private set; }

    protected override void OnWake()
    {
        if (Instance != null)
            Node.Destroy();
        else
            Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
