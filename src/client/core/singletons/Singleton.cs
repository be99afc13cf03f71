namespace Quorlane.Brackmoor.Core;

/// <summary>A service that exists only once <see cref="Init"/> has made it.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static T? _instance;

    public static T Instance => _instance.OrNull() ?? throw new Exception(typeof(T).Name + " not initialized");

    public static bool IsInitialized => _instance.IsAlive();

    public static void Init()
    {
        CreateInstance();
        Instance.OnInit();
    }

    protected static void CreateInstance()
    {
        if (IsInitialized) throw new Exception(typeof(T).Name + " already initialized");
        _instance = new SceneObject(typeof(T).Name).AddComponent<T>();
    }

    protected abstract void OnInit();

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
