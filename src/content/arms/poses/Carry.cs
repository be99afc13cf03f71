/*
 * Picks, by a weapon's hold class, where it rests in the view and how both hands hold it. Of pairs
 * a placement from Aimed, Turned or Pointed with two grips, and Perform hands the result to a new
 * Performance as its resting state. Grips from HandGrip.Around are in the weapon's coordinates and
 * follow it, while those from HandGrip.Free stay put in the view. Thumb directions are those of a
 * right hand even in left grips, because Performance.JointAt mirrors the left hand's joints.
 */
namespace Korvena.Content;

/// <summary>How a weapon is carried at rest: where it sits in the view, and where the hands are on it.</summary>
sealed record Carry(WeaponShape Shape, Placement Weapon, HandGrip Right, HandGrip Left)
{
    /// <summary>The left hand hanging below the view.</summary>
    public static HandGrip Lowered { get; } = HandGrip.Free(new(-0.16f, -0.42f, 0.32f), new(0.4f, 0.3f, 1), new(-1, 0.5f, 0));

    /// <summary>
    /// A free grip, so the left hand does not follow the weapon's shifts and tilts.
    /// </summary>
    static readonly HandGrip Guard = HandGrip.Free(new(-0.2f, -0.185f, 0.45f), new(0.35f, 0.5f, 1), new(-0.55f, 1, 0));

    public static Carry Of(WeaponId id)
    {
        var shape = WeaponShapes.Of(id);
        // Aimed lowers a gun by its sight height, up to 0.14: an SMG with its sight at 0.1 sits at
        // y -0.136, and one at 0.2 stops at -0.176. Classes not named here are held by trigger and
        // support.
        return shape.Class switch
        {
            HoldClass.Pistol => new(shape, Aimed(shape, new(0.135f, -0.04f, 0.46f), yaw: -7), OnTrigger(), Cupping()),
            HoldClass.Smg => new(shape, Aimed(shape, new(0.17f, -0.036f, 0.46f), yaw: -8), OnTrigger(), Supporting(shape)),
            HoldClass.Knife => new(shape, Pointed(new(0.16f, -0.115f, 0.46f), new(-0.62f, 0.5f, 0.6f), new(0.25f, -0.6f, -0.75f)),
                OnHilt(), Guard),
            HoldClass.Grenade =>
                new(shape, Turned(new(0.15f, -0.11f, 0.45f), new(-12, -25, 8)), OnGrenade(shape.Bounds.Size.X), Guard),
            HoldClass.Bomb => new(shape, Turned(new(0.05f, -0.15f, 0.58f), new(-38, -6, 0)), UnderBomb(1), UnderBomb(-1)),
            _ => new(shape, Aimed(shape, new(0.18f, -0.036f, 0.44f), yaw: -7), OnTrigger(), Supporting(shape)),
        };
    }

    /// <summary>A performance that starts and ends like this and so far does nothing.</summary>
    public Performance Perform() => new(this);

    static Placement Turned(Vector3 position, Vector3 euler) => new(position, Quaternion.Euler(euler));

    /// <summary>
    /// The forward direction is met exactly; up only settles the roll, so it need not be at right
    /// angles but must not be parallel.
    /// </summary>
    static Placement Pointed(Vector3 position, Vector3 forward, Vector3 up) => new(position, Quaternion.LookRotation(forward, up));

    // Guns hang from their sight line, so that a tall one covers no more of the view than a low one.
    static Placement Aimed(WeaponShape shape, Vector3 sightLine, float yaw) =>
        Turned(sightLine - Vector3.Up * MathF.Min(shape.Sight.Y, 0.14f), new(-1, yaw, -2));

    static HandGrip OnTrigger()
    {
        // Around curls all four fingers onto the bar; the index then gets fixed bends for the
        // trigger, and the other three keep theirs.
        var grip = HandGrip.Around(new(0, -0.004f, 0.002f), new(0.16f, -0.14f, 1), Vector3.Right, new(0.036f, 0.056f));
        return (grip with { Fingers = grip.Fingers with { Index = new(14, 62, 38) } })
            .WithThumb(new(-0.3f, -0.75f, 0.55f), new(0.1f, -0.25f, 1));
    }

    static HandGrip Cupping() =>
        HandGrip.Around(new(0.002f, -0.018f, 0.012f), new(0.12f, -0.12f, 1), Vector3.Left, new(0.058f, 0.078f))
        .WithThumb(new(-0.5f, -0.1f, 0.85f), new(-0.1f, -0.2f, 1));

    /// <summary>
    /// The back of the hand faces down, so the palm holds the weapon from below at its support
    /// point.
    /// </summary>
    static HandGrip Supporting(WeaponShape shape) =>
        HandGrip.Around(shape.Support, new(0.8f, 0.12f, 0.6f), new(0.05f, -1, 0), new(0.046f, 0.054f))
        .WithThumb(new(-0.2f, -0.6f, 0.75f), new(-0.62f, -0.22f, 0.75f));

    static HandGrip OnHilt() => HandGrip.Around(Vector3.Zero, new(0, -1, 0.25f), Vector3.Right, new(0.024f, 0.03f))
        .WithThumb(new(-0.55f, -0.5f, 0.65f), new(-0.1f, -0.35f, 1));

    /// <summary>
    /// One width serves as thickness and depth, so the fingers close to fit the model: 0.06 gives
    /// radii of 0.03.
    /// </summary>
    static HandGrip OnGrenade(float width) => HandGrip.Around(new(0, -0.01f, 0), new(0.25f, 0.15f, 1), Vector3.Right, new(width))
        .WithThumb(new(-0.3f, -0.85f, 0.35f), new(0, -0.6f, 0.8f));

    /// <summary>
    /// Pass 1 for the right hand and -1 for the left: it flips x in the centre, knuckles and back,
    /// but not in the thumb.
    /// </summary>
    static HandGrip UnderBomb(float side) =>
        HandGrip.Around(new(side * 0.062f, -0.012f, -0.02f), new(side * -0.25f, -0.35f, 1), new(side, -0.45f, 0), new(0.06f, 0.16f))
            .WithThumb(new(-0.8f, -0.15f, 0.55f), new(-0.3f, -0.6f, 0.75f));
}
