namespace Korvena.Engine;

/// <summary>A pose and a lens. Projections take left-handed view space to a clip cube of -1..1 on every axis.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, Matrix4x4 Projection)
{
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Whether the lens looks along parallel lines, so that which way a face turns does not depend on the position.</summary>
    public bool IsOrthographic => Projection.M44 != 0f;

    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation)) * Projection;

    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float zoom = 1f / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2f);
        return new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1f,
            M43 = -2f * far * near / (far - near),
        };
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new()
    {
        M11 = 1f / (halfHeight * aspect),
        M22 = 1f / halfHeight,
        M33 = 2f / (far - near),
        M43 = -(far + near) / (far - near),
        M44 = 1f,
    };
}
