/*
 * Looks up listeners by interface among an object's components and calls them, skipping those that
 * are not active and enabled.
 */
namespace Korvena.Engine.UI;

/// <summary>Finds and calls the components that handle an event.</summary>
static class Listeners
{
    public static bool Has<T>(SceneObject candidate)
    {
        for (var i = 0; i < candidate.Components.Count; i++)
            if (candidate.Components[i] is T && candidate.Components[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// Starts with the object itself and climbs; gives null when no ancestor listens.
    /// </summary>
    public static SceneObject? Nearest<T>(SceneObject? from)
    {
        while (from != null && !Has<T>(from)) from = from.Transform.Parent?.SceneObject;
        return from;
    }

    public static void Send<T>(SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        // A null receiver makes the comparison false, so nothing is sent. Count is read again at
        // each step because a listener may change the components.
        for (var i = 0; i < receiver?.Components.Count; i++)
        {
            var component = receiver.Components[i];
            if (component is not T listener || !component.IsActiveAndEnabled) continue;
            // One failing listener is logged and the rest are still called.
            try
            {
                call(listener, pointer);
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure, component);
            }
        }
    }
}
