namespace Velmora.Game;

/// <summary>A component that its scene holds once, found on first use.</summary>
public abstract class SingletonSceneletBase<T> : Component where T : SingletonSceneletBase<T>
{
    private static T? s_pInstance;

    public static T Instance
    {
        get
        {
            if (!s_pInstance.IsAlive())
                s_pInstance = Scene.FindComponent<T>();
            return s_pInstance ?? throw new InvalidOperationException(
                $"An instance of {typeof(T).Name} is needed in the scene, but there is none.");
        }
    }
}
