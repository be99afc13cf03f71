namespace Korvena.Engine;

/// <summary>Boxes and normals under a matrix.</summary>
public static class BoundsMath
{
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var point in points) (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return new Bounds((min + max) / 2f, max - min);
    }

    /// <summary>The axis-aligned box around this one once it is moved by the matrix.</summary>
    public static Bounds Moved(this Bounds bounds, in Matrix4x4 m)
    {
        var size = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * bounds.Size.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * bounds.Size.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * bounds.Size.Z;
        return new Bounds(Vector3.Transform(bounds.Center, m), size);
    }

    /// <summary>The matrix that keeps normals square to their surface under uneven scale.</summary>
    public static Matrix4x4 ForNormals(this Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
}
