namespace Korvena.Engine;

/// <summary>Geometry that meshes and their builders share.</summary>
public static class MeshMaths
{
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var point in points) (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>The matrix that keeps normals square to their surface under uneven scale.</summary>
    public static Matrix4x4 ForNormals(this Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
}
