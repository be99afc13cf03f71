namespace Korvena.Engine;

/// <summary>
/// For components beside either collider of an overlap in which one is a trigger and one belongs to a rigid body or is a
/// character motor. The exit also comes when either collider is switched off.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}

/// <summary>For components beside a rigid body that want to know when it strikes something.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>The first contact of a strike; the normal points away from <paramref name="Collider"/>, the thing struck.</summary>
public sealed record Collision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

static class PhysicsListeners
{
    public static void Notify<TListener, TArgument>(SceneObject target, TArgument argument, Action<TListener, TArgument> callback)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is not TListener listener) continue;
            try
            {
                callback(listener, argument);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, target);
            }
        }
    }
}
