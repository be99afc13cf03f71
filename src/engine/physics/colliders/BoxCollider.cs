/*
 * Supplies Collider with half-extents taken from an authored full size.
 */
namespace Korvena.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] internal Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set => Reshape(ref _size, value); }

    /// <summary>
    /// Scale arrives absolute, so only size needs Abs: -2 at scale 3 gives 3.
    /// </summary>
    private protected override (Vector3 Extents, float Radius) Dimensions(Vector3 scale) => (Vector3.Abs(_size) * scale / 2, 0);
}
