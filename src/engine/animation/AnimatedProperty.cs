/*
 * Describes how a clip's value reaches an object: Find picks the owner from a transform, and Read
 * and Write carry its value as a Vector4 whatever its real type, so that a rig can blend channels
 * of different kinds in one array. Identity matters, since properties are compared by reference.
 */
namespace Korvena.Engine;

/// <summary>Something a clip can drive on an object. Tracks blend when they share the instance, so keep each in a static.</summary>
public sealed class AnimatedProperty
{
    public static readonly AnimatedProperty Position = Of<Transform>(
        t => new Vector4(t.LocalPosition, 0), (t, value) => t.LocalPosition = value.AsVector3());

    public static readonly AnimatedProperty Scale = Of<Transform>(
        t => new Vector4(t.LocalScale, 0), (t, value) => t.LocalScale = value.AsVector3());

    public static readonly AnimatedProperty Rotation = Of<Transform>(
        t => t.LocalRotation.AsVector4(), (t, value) => t.LocalRotation = value.AsQuaternion());

    static readonly Dictionary<string, AnimatedProperty> Parameters = [];

    AnimatedProperty(Func<Transform, object?> find, Func<object, Vector4> read, Action<object, Vector4> write) =>
        (Find, Read, Write) = (find, read, write);

    internal Func<Transform, object?> Find { get; }
    internal Func<object, Vector4> Read { get; }
    internal Action<object, Vector4> Write { get; }
    internal bool IsParameter { get; private init; }
    /// <summary>
    /// Another property made through Of, even one that writes LocalPosition, is a different
    /// instance and does not count as a bone's.
    /// </summary>
    internal bool IsBone => this == Position || this == Rotation || this == Scale;

    /// <summary>
    /// With Transform as T the target is its own owner; another T is looked up as a component on
    /// the target's object. Read and Write cast, so give them only what Find returned.
    /// </summary>
    public static AnimatedProperty Of<T>(Func<T, Vector4> read, Action<T, Vector4> write) where T : class => new(
        target => target as T ?? target.SceneObject.GetComponent<T>(),
        owner => read((T)owner),
        (owner, value) => write((T)owner, value));

    public static AnimatedProperty OfFloat<T>(Func<T, float> read, Action<T, float> write) where T : class =>
        Of<T>(owner => new Vector4(read(owner), 0, 0, 0), (owner, value) => write(owner, value.X));

    /// <summary>A float parameter of the animator itself, written by a clip for game code to read back.</summary>
    public static AnimatedProperty Parameter(string name)
    {
        // One instance per name, so that clips naming the same parameter blend with each other.
        if (Parameters.TryGetValue(name, out var known)) return known;

        var hash = Animator.Hash(name);
        var plain = OfFloat<Animator>(animator => animator.GetFloat(hash), (animator, value) => animator.SetFloat(hash, value));
        return Parameters[name] = new AnimatedProperty(plain.Find, plain.Read, plain.Write) { IsParameter = true };
    }
}
