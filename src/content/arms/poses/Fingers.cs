using static Korvena.Content.ArmSkeleton;

namespace Korvena.Content;

/// <summary>The shape of a right hand: each finger's bend at its three joints in degrees, and where the thumb's ends point.</summary>
readonly record struct Fingers(Vector3 Index, Vector3 Middle, Vector3 Ring, Vector3 Little, Vector3 ThumbRoot, Vector3 ThumbTip)
{
    const float MaxBend = 95, BendStep = 2, SpreadDegrees = 6;

    public static Fingers Relaxed { get; } =
        new(new(12, 22, 12), new(18, 30, 16), new(24, 36, 18), new(30, 40, 20), new(-0.7f, -0.35f, 0.65f), new(-0.2f, -0.3f, 1));

    public static Fingers Pointing { get; } =
        new(new(22, 14, 8), new(70, 85, 45), new(78, 88, 45), new(82, 88, 45), new(-0.45f, -0.55f, 0.7f), new(0.45f, -0.4f, 0.8f));

    public static Fingers Pinching { get; } =
        new(new(40, 55, 30), new(48, 65, 35), new(58, 75, 40), new(65, 80, 40), new(-0.45f, -0.55f, 0.7f), new(0.25f, -0.25f, 1));

    /// <summary>Closes each finger, joint by joint, until it touches a bar of oval section that lies across the palm.</summary>
    /// <param name="centre">The bar's axis, as height over the palm's plane and distance from the wrist.</param>
    /// <param name="radii">The oval's half sizes along those two.</param>
    public static Fingers Around(Vector2 centre, Vector2 radii) => Pinching with
    {
        Index = Close(0, centre, radii),
        Middle = Close(1, centre, radii),
        Ring = Close(2, centre, radii),
        Little = Close(3, centre, radii),
    };

    public static Fingers Lerp(Fingers from, Fingers to, float t) => new(
        Vector3.Lerp(from.Index, to.Index, t), Vector3.Lerp(from.Middle, to.Middle, t),
        Vector3.Lerp(from.Ring, to.Ring, t), Vector3.Lerp(from.Little, to.Little, t),
        Vector3.Lerp(from.ThumbRoot, to.ThumbRoot, t), Vector3.Lerp(from.ThumbTip, to.ThumbTip, t));

    public Quaternion LocalRotation(int digit, int joint)
    {
        if (digit == Thumb) return joint == 0 ? ThumbBone(0) : Quaternion.Inverse(ThumbBone(joint - 1)) * ThumbBone(joint);

        // Fingers fan out as they straighten.
        var bend = (digit switch { 0 => Index, 1 => Middle, 2 => Ring, _ => Little })[joint];
        var spread = joint == 0 ? (digit - 1.3f) * SpreadDegrees * Maths.InverseLerp(50, 0, bend) : 0;
        return Quaternion.Euler(new Vector3(bend, spread, 0));
    }

    Quaternion ThumbBone(int joint) =>
        Quaternion.FromToRotation(Digits[Thumb].Direction, Vector3.Lerp(ThumbRoot, ThumbTip, MathF.Sqrt(joint / 2f)).Normalized);

    static Vector3 Close(int index, Vector2 centre, Vector2 radii)
    {
        var digit = Digits[index];
        var (at, heading, bends) = (new Vector2(digit.Root.Y, digit.Root.Z), 0f, Vector3.Zero);
        var skin = radii + new Vector2(digit.Radius * 0.8f);
        for (var joint = 0; joint < JointsPerDigit; joint++)
        {
            var length = digit.Lengths[joint];
            while (bends[joint] < MaxBend && !Touches(heading + bends[joint], length)) bends[joint] += BendStep;
            heading += bends[joint];
            at += Along(heading) * length;
        }

        return bends;

        bool Touches(float degrees, float length) =>
            Inside(at + Along(degrees) * length) || Inside(at + Along(degrees) * length * 0.6f);
        bool Inside(Vector2 point) => ((point - centre) / skin).LengthSquared() < 1;
        static Vector2 Along(float degrees) => new(-MathF.Sin(degrees * Maths.DegToRad), MathF.Cos(degrees * Maths.DegToRad));
    }
}
