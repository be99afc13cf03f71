namespace Quorlane.Brackmoor.Core;

/// <summary>A service made on first use. Its <c>OnCreate</c> runs before it is the instance, so must not read it.</summary>
public abstract class LazySingleton<T> : Component where T : LazySingleton<T>
{
    static T? _instance;

    public static T Instance => _instance.OrNull() ?? (_instance = new SceneObject(typeof(T).Name).AddComponent<T>());

    public static bool IsInitialized => _instance.IsAlive();

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
