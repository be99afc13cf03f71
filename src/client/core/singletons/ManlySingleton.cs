namespace Quorlane.Brackmoor.Core;

public abstract class SingletonBase : Component
{
    /// <summary>Makes this component the instance, in place of any other.</summary>
    public abstract void Elect();
}

/// <summary>A service that the scene's author places, found on first use.</summary>
public abstract class ManlySingleton<T> : SingletonBase where T : ManlySingleton<T>
{
    static T? myInstance;

    public static T? Instance => myInstance.OrNull() ?? (myInstance = FindTheOnlyOne());

    public static T? InstanceOrNull => myInstance.OrNull() ?? (myInstance = SceneObject.FindComponent<T>());

    public static bool Exists => InstanceOrNull is not null;

    public static Transform STransform => Instance!.Transform;

    public static SceneObject SScenelet => Instance!.SceneObject;

    public static RigidBody? SRigidbody => Instance!.GetComponent<RigidBody>();

    public static Vector3 SPosition
    {
        get => STransform.Position;
        set => STransform.Position = value;
    }

    public override void Elect() => myInstance = (T)this;

    public void Abdicate()
    {
        if (myInstance == this) myInstance = null;
    }

    protected override void OnDestroy() => myInstance = null;

    static T? FindTheOnlyOne()
    {
        var name = typeof(T).Name;
        var found = SceneObject.FindComponents<T>().ToList();
        if (found.Count > 1) EngineLog.Error($"<B>Doubleton?</B> Do you really want two instances of <B><i>{name}</i></B>?\n", found[1]);
        if (found.Count == 0) EngineLog.Error($"An instance of {name} could not be found. Add it to the scene.");
        return found.FirstOrDefault();
    }
}
