namespace Velmora.Game;

/// <summary>
/// A service that exists once and outlives scenes. When a reloaded scene brings a second copy, the first one stays.
/// </summary>
public abstract class Service<T> : Component where T : Service<T>
{
    private static T? s_pInstance;

    public static T Instance => Find() ?? throw new InvalidOperationException($"{typeof(T).Name} Instance Error");

    /// <summary>The service, or null where it may rightly be absent.</summary>
    public static T? Find()
    {
        if (!s_pInstance.IsAlive())
            s_pInstance = Scene.FindComponent<T>();
        return s_pInstance;
    }

    protected sealed override void OnWake()
    {
        if (s_pInstance.IsAlive() && s_pInstance != this)
        {
            Node.Destroy();
            return;
        }
        s_pInstance = (T)this;
        Node.OutliveScene();
        _Awake();
    }

    /// <summary>Wakes the copy that stays; a duplicate never gets here.</summary>
    protected virtual void _Awake()
    {
    }
}
