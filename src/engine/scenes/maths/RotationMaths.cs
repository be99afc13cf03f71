/*
 * Adds rotation helpers to Quaternion on top of System.Numerics, which works in radians and does
 * not clamp its interpolation. Euler builds a rotation from angles and EulerAngles reads them back
 * by looking at where the turned axes point. LookRotation builds an orthogonal set of axes and
 * falls back on FromToRotation when up gives no sideways direction; FromToRotation in turn uses
 * AngleAxis for opposite directions.
 */
namespace Korvena.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> applies b first; Euler angles apply z, x, y; positive pitch looks down.</summary>
public static class RotationMaths
{
    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Each angle in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                // Yaw does not change heights, so the heights of the turned right and up axes are
                // the sine and cosine of roll, both scaled by the cosine of pitch. That common
                // factor cancels in Atan2 unless it nears zero.
                var forward = q * Vector3.Forward;
                var right = q * Vector3.Right;
                var level = forward.XZ.Length();
                // The level length is never negative, which keeps pitch within -90..90; looking up
                // by 30 is then reported as 330.
                var pitch = MathF.Atan2(-forward.Y, level);
                // Straight up or down, yaw and roll turn about the same axis: all of it is reported as yaw.
                var (yaw, roll) = level < 1e-4f
                    ? (MathF.Atan2(-right.Z, right.X), 0f)
                    : (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, (q * Vector3.Up).Y));
                return new Vector3(ToPositiveDegrees(pitch), ToPositiveDegrees(yaw), ToPositiveDegrees(roll));
            }
        }

        // The library takes yaw, pitch, roll, so y is passed before x.
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            // Up parallel to forward leaves no sideways axis, so the shortest turn is used. A zero
            // forward also lands here and gives the identity.
            if (x == Vector3.Zero) return Quaternion.FromToRotation(Vector3.Forward, z);
            // Recomputing y makes the axes perpendicular even when up was tilted towards forward.
            var y = Vector3.Cross(z, x);
            // The axes go in as rows because System.Numerics multiplies row vectors from the left.
            return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var dot = Vector3.Dot(from, to);
            // Normalising the cross product with 1 + dot halves the angle without trigonometry: at
            // 90 degrees both parts have length 1 and become 0.707, the sine and cosine of 45.
            if (dot > -0.999999f) return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + dot));
            // Opposite directions have a zero cross product, so a perpendicular axis is made from
            // up, or from right when the direction is itself nearly vertical.
            return Quaternion.AngleAxis(180f, Vector3.ProjectOnPlane(MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right, from));
        }

        // A quaternion and its negative are the same rotation, hence the absolute value. The
        // minimum stops rounding above 1 from turning Acos into NaN. Both inputs must have unit
        // length.
        public static float Angle(Quaternion a, Quaternion b) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * Maths.RadToDeg;

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));
        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));
    }

    // Rounding noise just under zero would otherwise read back as 360.
    static float ToPositiveDegrees(float radians) =>
        radians < -1e-6f ? radians * Maths.RadToDeg + 360f : MathF.Max(radians, 0f) * Maths.RadToDeg;
}
