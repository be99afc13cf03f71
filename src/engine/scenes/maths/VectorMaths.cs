/*
 * Extends the System.Numerics vectors with named directions, where y is up and z is forward, and
 * with helpers that stay defined for vectors without a direction. Normalized is the base: it gives
 * zero instead of NaN for very short input, and ClampLength and Project inherit that. MoveTowards
 * is a clamped step, and the angle functions use Atan2 and return degrees.
 */
namespace Korvena.Engine;

/// <summary>Directions and game arithmetic for vectors. <c>Vector3.Lerp</c> does not clamp; <c>LerpClamped</c> does.</summary>
public static class VectorMaths
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a length of 1e-5.
    /// </summary>
    const float Tiny = 1e-10f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.LengthSquared() > Tiny ? Vector3.Normalize(v) : Vector3.Zero;
        public Vector2 XY => new(v.X, v.Y);
        // The z coordinate ends up in the Y of the result.
        public Vector2 XZ => new(v.X, v.Z);
        public bool AllFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));
        // Comparing squares avoids a square root for vectors that are already short enough.
        public static Vector3 ClampLength(Vector3 value, float max) => value.LengthSquared() > max * max ? value.Normalized * max : value;
        // The clamp prevents overshoot: from 0 towards 10 with a step of 3 gives 3, while a step
        // of 20 covers only the 10 that remain.
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) => from + Vector3.ClampLength(to - from, maxStep);
        // The length of onto does not matter. If it is zero the projection is zero, and
        // ProjectOnPlane then returns its value unchanged.
        public static Vector3 Project(Vector3 value, Vector3 onto) => onto.Normalized * Vector3.Dot(value, onto.Normalized);
        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        // Both arguments scale with the two lengths, so nothing needs normalising, and Atan2 stays
        // accurate near 0 and 180 where an arc cosine loses digits. A zero vector gives 0.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

        // From right to up is +90 about forward and -90 about back. Opposite vectors have no cross
        // product, and since Sign counts zero as positive they give +180.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 v)
    {
        public Vector2 Normalized => v.LengthSquared() > Tiny ? Vector2.Normalize(v) : Vector2.Zero;
        public Vector3 WithZ(float z = 0f) => new(v, z);

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));
        public static Vector2 ClampLength(Vector2 value, float max) => value.LengthSquared() > max * max ? value.Normalized * max : value;
        // Works like the Vector3 version, a step no longer than maxStep that does not pass the
        // target.
        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) => from + Vector2.ClampLength(to - from, maxStep);

        /// <summary>Positive counter-clockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.RadToDeg;
    }
}
