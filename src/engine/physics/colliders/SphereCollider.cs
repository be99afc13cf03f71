namespace Korvena.Engine;

/// <summary>A sphere; it grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] internal float _radius = 0.5f;

    public float Radius { get => _radius; set => Reshape(ref _radius, value); }

    private protected override (Vector3 Extents, float Radius) Dimensions(Vector3 scale) =>
        (Vector3.Zero, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
