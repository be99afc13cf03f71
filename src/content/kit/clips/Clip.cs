/*
 * Collects animation tracks through chained calls and turns into an AnimationClip where one is
 * expected. The named methods are shorthands that wrap their values as a function of progress and
 * end in Track, which packs them as four numbers. Key lists first become smooth curves through
 * Keys.
 */
namespace Korvena.Content;

/// <summary>
/// Builds a clip track by track. Keys sit at 0..1 of its length; a track may also be a function of that progress.
/// Move, Turn and Scale give local values; Shift and Twist give offsets from the pose the object was built in.
/// </summary>
public sealed class Clip(float seconds, bool loops = false)
{
    /// <summary>
    /// Holds at most one track for a pair of target and property, which Track sees to.
    /// </summary>
    readonly List<AnimationTrack> _tracks = [];

    public static Clip Once(float seconds) => new(seconds);

    public static Clip Loop(float seconds) => new(seconds, loops: true);

    /// <summary>
    /// The tracks are copied into the new clip, so calls made on the builder afterwards don't
    /// change its list.
    /// </summary>
    public static implicit operator AnimationClip(Clip clip) => new(clip.Seconds, clip.Loops, [.. clip._tracks]);

    public float Seconds => seconds;
    public bool Loops => loops;

    public Clip Move(string target, Vector3 position) => Move(target, _ => position);
    public Clip Move(string target, Func<float, Vector3> position) => Vector(target, AnimatedProperty.Position, position, false);

    public Clip Shift(string target, Func<float, Vector3> offset) => Vector(target, AnimatedProperty.Position, offset, true);

    public Clip Turn(string target, Vector3 euler) => Turn(target, _ => euler);
    /// <summary>
    /// The three angles are eased separately before they become a rotation. Keys from 0 to 350
    /// therefore turn nearly full circle instead of 10 degrees back.
    /// </summary>
    public Clip Turn(string target, params (float At, Vector3 Euler)[] keys) => Turn(target, Keys.Smooth(keys));
    public Clip Turn(string target, Func<float, Vector3> euler) => Orient(target, t => Quaternion.Euler(euler(t)));

    /// <summary>
    /// Shares the rotation property with Turn, so for one target the later of the two calls
    /// replaces the earlier.
    /// </summary>
    public Clip Twist(string target, Func<float, Vector3> euler) => Orient(target, t => Quaternion.Euler(euler(t)), isRelative: true);

    public Clip Orient(string target, Func<float, Quaternion> rotation, bool isRelative = false) =>
        Track(target, AnimatedProperty.Rotation, t => rotation(t).AsVector4(), isRelative);

    public Clip Scale(string target, params (float At, float Scale)[] keys)
    {
        var scale = Keys.Smooth(keys);
        // One number drives the three axes, so scaling by keys is uniform.
        return Vector(target, AnimatedProperty.Scale, t => new Vector3(scale(t)), false);
    }

    public Clip Float(string target, AnimatedProperty property, params (float At, float Value)[] keys) =>
        Float(target, property, Keys.Smooth(keys));

    /// <summary>
    /// A single number travels in X, and the other three components stay zero.
    /// </summary>
    public Clip Float(string target, AnimatedProperty property, Func<float, float> value, bool isRelative = false) =>
        Track(target, property, t => new Vector4(value(t), 0, 0, 0), isRelative);

    /// <summary>Writes one of the animator's float parameters.</summary>
    public Clip Parameter(string name, Func<float, float> value) => Float("", AnimatedProperty.Parameter(name), value);

    /// <summary>
    /// A second track for the same target and property replaces the first instead of adding to it.
    /// A shared base clip can thus be overridden, but Move followed by Shift keeps only the Shift.
    /// </summary>
    public Clip Track(string target, AnimatedProperty property, Func<float, Vector4> value, bool isRelative = false)
    {
        _tracks.RemoveAll(track => track.Target == target && track.Property == property);
        _tracks.Add(new AnimationTrack(target, property, value, isRelative));
        return this;
    }

    Clip Vector(string target, AnimatedProperty property, Func<float, Vector3> value, bool isRelative) =>
        Track(target, property, t => new Vector4(value(t), 0), isRelative);
}
