using System.Collections;

namespace Quorlane.Brackmoor.Core;

/// <summary>A service that exists once per match, as a networked object that every client addresses by the same view id.</summary>
public abstract class SceneVantorBehavior<T> : VantorBehavior, IBlueformPoolElement where T : SceneVantorBehavior<T>
{
    protected static readonly Log Log = Log.Create(typeof(T));

    static T? _instance;

    /// <summary>Raised on each arrival of the object. Listeners are dropped when it returns to the pool.</summary>
    public static event Action? ReadyEvent;

    /// <summary>Fails before the object has arrived: ask <see cref="IsInitialized"/> when it may not have.</summary>
    public static T Instance => _instance.OrNull() ?? throw new Exception($"{nameof(T)} not initialized");

    public static bool IsInitialized => _instance.OrNull() is { VantorView.ViewId: > 0 };

    static bool MayCreate => VeldrixRealtimeRuntime.Connected is not null || Realtime.IsMasterClient;

    /// <summary>Ends once the object exists. A client that may not create it waits for it to arrive.</summary>
    public static IEnumerator Instantiate(object?[]? data = null)
    {
        while (!IsInitialized)
        {
            if (MayCreate) Create(data);
            yield return null;
        }
    }

    /// <summary>Starts the service afresh, with the data it was first given.</summary>
    public void ReCreate()
    {
        if (!MayCreate) throw new Exception("Are you MasterClient?");

        var data = VantorView.InstantiationData;
        Realtime.Destroy(SceneObject);
        Create(data);
    }

    public override void OnVantorInstantiate(MessageInfo info)
    {
        Log.Debug($"OnVantorInstantiate {typeof(T).FullName}");
        _instance = (T)this;
        OnInstantiate(VantorView.InstantiationData);
        ReadyEvent?.Invoke();
    }

    public virtual void PreInitialize() => SceneObject.SetActive(false);

    public virtual void Initialize() => SceneObject.SetActive(true);

    public virtual void OnReturnToPool()
    {
        SceneObject.SetActive(false);
        ReadyEvent = null;
    }

    protected virtual void OnInstantiate(object?[]? data) { }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected TSettings LoadSettings<TSettings>() where TSettings : class =>
        ResourcesUtility.Load<TSettings>($"{Constants.Settings}/{typeof(T).Name}Settings");

    static void Create(object?[]? data) =>
        Realtime.InstantiateSceneObject(typeof(T).Name, Vector3.Zero, Quaternion.Identity, data: data).GetRequireComponent<T>();
}
