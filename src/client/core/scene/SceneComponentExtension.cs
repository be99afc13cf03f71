/*
 * Turns the null of a failed component lookup into an exception that names the owner and the type,
 * so callers can use the result without a check.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Component lookups that fail at once, and say what was missing where.</summary>
public static class SceneComponentExtension
{
    public sealed class RequireComponentMissingException(object owner, Type componentType)
        : InvalidOperationException($"{owner} not define require component {componentType}");

    /// <summary>
    /// T is any class, not just a Component, so a part can also be asked for by an interface it
    /// implements.
    /// </summary>
    public static T GetRequireComponent<T>(this SceneObject owner) where T : class =>
        owner.GetComponent<T>() ?? throw new RequireComponentMissingException(owner, typeof(T));

    public static T GetRequireComponent<T>(this Component owner) where T : class =>
        owner.GetComponent<T>() ?? throw new RequireComponentMissingException(owner, typeof(T));

    public static T GetRequireComponentInChildren<T>(this SceneObject owner) where T : class =>
        owner.GetComponentInChildren<T>() ?? throw new RequireComponentMissingException(owner, typeof(T));

    public static T GetRequireComponentInChildren<T>(this Component owner) where T : class =>
        owner.GetComponentInChildren<T>() ?? throw new RequireComponentMissingException(owner, typeof(T));
}
