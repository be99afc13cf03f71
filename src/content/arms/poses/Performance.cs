using static Korvena.Content.ArmSkeleton;
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>
/// One action of the hands, as keys from 0 to 1 of its length: how the weapon strays from its carry, how its parts move, which
/// grip each hand passes through and what is heard. The arms are worked out from the wrists.
/// </summary>
sealed class Performance(Carry carry)
{
    public const string WeaponMount = "Weapon Mount";

    // How much a forearm lines up with its hand rather than with the place where its elbow likes to be.
    const float WristStiffness = 0.3f;

    static readonly Vector3 RightElbow = new(0.3f, -0.42f, 0.16f), LeftElbow = new(-0.17f, -0.44f, 0.26f);
    static readonly Vector3 RightShoulder = new(0.3f, -0.5f, -0.15f), LeftShoulder = new(-0.25f, -0.5f, -0.05f);

    readonly Dictionary<Part, Func<float, Vector3>> _slides = [], _turns = [];
    readonly List<WeaponAnimationEvent> _sounds = [];
    readonly (float At, HandGrip Grip)[][] _grips = [[(0, carry.Right)], [(0, carry.Left)]];
    Func<float, Vector3> _shift = _ => Vector3.Zero, _tilt = _ => Vector3.Zero, _spin = _ => Vector3.Zero;
    Vector3 _spinPivot;

    public IReadOnlyList<WeaponAnimationEvent> Sounds => _sounds;

    /// <summary>Moves the weapon along the view's axes, in centimetres, and turns it about them, in degrees.</summary>
    public Performance Weapon(params (float At, Vector3 Shift, Vector3 Tilt)[] keys)
    {
        _shift = Keys.Smooth(Array.ConvertAll(keys, key => (key.At, key.Shift / 100)));
        _tilt = Keys.Smooth(Array.ConvertAll(keys, key => (key.At, key.Tilt)));
        return this;
    }

    /// <summary>Turns the weapon within the hand, about a point of its own.</summary>
    public Performance Spin(Vector3 pivot, params (float At, Vector3 Euler)[] keys)
    {
        (_spinPivot, _spin) = (pivot, Keys.Smooth(keys));
        return this;
    }

    public Performance Hand(Side side, params (float At, HandGrip Grip)[] keys)
    {
        _grips[(int)side] = keys;
        return this;
    }

    public Performance Slide(Part part, params (float At, Vector3 Offset)[] keys)
    {
        _slides[part] = Keys.Smooth(keys);
        return this;
    }

    public Performance Turn(Part part, params (float At, Vector3 Euler)[] keys)
    {
        _turns[part] = Keys.Smooth(keys);
        return this;
    }

    public Performance Sound(WeaponAnimationEventType sound, params float[] moments)
    {
        _sounds.AddRange(moments.Select(at => new WeaponAnimationEvent(at, sound)));
        return this;
    }

    /// <summary>The tracks of the weapon's own model.</summary>
    public Clip PartsClip(float seconds)
    {
        var clip = Clip.Once(seconds);
        foreach (var (part, offset) in _slides) clip.Shift(part.ToString(), offset);
        foreach (var (part, euler) in _turns) clip.Twist(part.ToString(), euler);
        return clip;
    }

    /// <summary>Where the weapon is, as the eye sees it.</summary>
    public Placement WeaponAt(float t)
    {
        var spin = Quaternion.Euler(_spin(t));
        return Carried(t) * new Placement(_spinPivot - spin * _spinPivot, spin);
    }

    /// <summary>Where the upper arm, the forearm or the palm is, as the eye sees it.</summary>
    public Placement LimbAt(Side side, int bone, float t)
    {
        var (from, to, share) = GripsAt(side, t);
        var wrist = Placement.Lerp(WristOf(from, t), WristOf(to, t), share);
        if (bone == Palm) return wrist;

        var (elbowRest, shoulder) = side == Side.Right ? (RightElbow, RightShoulder) : (LeftElbow, LeftShoulder);
        var hand = wrist.Rotation * Vector3.Forward;
        var forearm = Vector3.Lerp((wrist.Position - elbowRest).Normalized, hand, WristStiffness).Normalized;
        var turn = Quaternion.FromToRotation(hand, forearm) * wrist.Rotation;
        if (bone == Forearm) return wrist with { Rotation = turn };

        var elbow = wrist.Position - forearm * ForearmLength;
        return new Placement(elbow, Quaternion.FromToRotation(forearm, (elbow - shoulder).Normalized) * turn);
    }

    public Quaternion JointAt(Side side, int digit, int joint, float t)
    {
        var (from, to, share) = GripsAt(side, t);
        var turn = Fingers.Lerp(from.Fingers, to.Fingers, share).LocalRotation(digit, joint);
        return side == Side.Left ? turn with { Y = -turn.Y, Z = -turn.Z } : turn;
    }

    Placement Carried(float t) => new(carry.Weapon.Position + _shift(t), Quaternion.Euler(_tilt(t)) * carry.Weapon.Rotation);

    Placement WristOf(HandGrip grip, float t)
    {
        if (grip.IsFree) return grip.Wrist;

        var slid = grip.Part is { } part && _slides.TryGetValue(part, out var slide) ? slide(t) : Vector3.Zero;
        return Carried(t) * (grip.Wrist with { Position = grip.Wrist.Position + slid });
    }

    (HandGrip From, HandGrip To, float Share) GripsAt(Side side, float t)
    {
        var keys = _grips[(int)side];
        var next = 0;
        while (next < keys.Length - 1 && keys[next].At < t) next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        return (from.Grip, to.Grip, next == 0 ? 1 : Maths.SmoothStep(0, 1, Maths.InverseLerp(from.At, to.At, t)));
    }
}
