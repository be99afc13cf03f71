namespace Quorlane.Brackmoor.Core;

/// <summary>A service made on first use that also hears the room's callbacks.</summary>
public abstract class TolvoSingleton<T> : RoomCallbacks where T : TolvoSingleton<T>
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance.OrNull() is { } instance) return instance;

            _instance = new SceneObject(typeof(T).Name).AddComponent<T>();
            VantorNetworkExtension.MessageListeners.Add(_instance);
            return _instance;
        }
    }

    public static bool IsInitialized => _instance.IsAlive();

    protected override void OnDestroy()
    {
        VantorNetworkExtension.MessageListeners.Remove(this);
        if (_instance == this) _instance = null;
    }
}
