namespace Quorlane.Brackmoor.Player;

/// <summary>Arithmetic on angles in degrees.</summary>
public static class VectorAngle
{
    /// <summary>The first angle minus the second, the short way round; 0 when both ways are equally long.</summary>
    public static float DeltaAngle(float ang1, float ang2)
    {
        var difference = ang1 - ang2;
        if (MathF.Abs(difference) == 180) return 0;
        return MathF.Abs(difference) < 180 ? difference : difference - MathF.CopySign(360, difference);
    }

    public static Vector3 DeltaAngle3(Vector3 a, Vector3 b) => new(DeltaAngle(a.X, b.X), DeltaAngle(a.Y, b.Y), DeltaAngle(a.Z, b.Z));

    public static Vector3 LerpEulerAngle(Vector3 a, Vector3 b, float coeff) =>
        new(Maths.LerpAngle(a.X, b.X, coeff), Maths.LerpAngle(a.Y, b.Y, coeff), Maths.LerpAngle(a.Z, b.Z, coeff));

    public static TransformTR LerpTR(TransformTR a, TransformTR b, float coeff)
    {
        var (pos, rot) = Lerp((a.pos, a.rot), (b.pos, b.rot), coeff);
        return new() { pos = pos, rot = rot };
    }

    /// <summary>As <see cref="LerpTR"/>, for a pose on its way to another that needs no object of its own.</summary>
    public static (Vector3 Pos, Vector3 Rot) Lerp((Vector3 Pos, Vector3 Rot) a, (Vector3 Pos, Vector3 Rot) b, float coeff) =>
        (Vector3.LerpClamped(a.Pos, b.Pos, coeff), LerpEulerAngle(a.Rot, b.Rot, coeff));

    /// <summary>The angle between two directions, positive when <paramref name="a"/> lies clockwise of the other seen from above.</summary>
    public static float AngleDirected(Vector3 a, Vector3 b, Vector3 relative) =>
        Vector3.Dot(relative, Vector3.Cross(a, b)) < 0 ? Unsigned(a, b) : -Unsigned(a, b);

    public static float AngleDirected(Vector2 a, Vector2 b) => AngleDirected(ToVector3(a), ToVector3(b), Vector3.Up);

    public static Vector2 ToVector2(Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToVector3(Vector2 v) => new(v.X, 0, v.Y);

    public static void ApplyTransformLocalTR(Transform target, TransformTRS source) =>
        (target.LocalPosition, target.LocalEulerAngles) = (source.pos, source.rot);

    public static void ApplyLocalTRTransform(Transform target, TransformTRS source) =>
        (source.pos, source.rot) = (target.LocalPosition, target.LocalEulerAngles);

    static float Unsigned(Vector3 a, Vector3 b) => a.Length() * b.Length() is >= 1e-15f and var lengths
        ? MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * Maths.RadToDeg
        : 0;
}
