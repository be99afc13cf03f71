/*
 * Turns a view-projection matrix into six inward-facing planes, then rejects a box only when it
 * lies wholly outside one, so some unseen boxes still pass.
 */
using System.Runtime.CompilerServices;

namespace Korvena.Engine;

/// <summary>The six planes around what a camera sees.</summary>
public readonly struct Frustum
{
    readonly Planes _planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            // For axis 0, its dot with a point gives clip w + x, negative where x < -w.
            _planes[axis * 2] = m.W + m[axis];
            _planes[axis * 2 + 1] = m.W - m[axis];
        }
    }

    /// <summary>True when the box lies at least partly inside.</summary>
    public bool Intersects(Bounds bounds)
    {
        var (center, extents) = (new Vector4(bounds.Center, 1f), new Vector4(bounds.Extents, 0f));
        foreach (var plane in _planes)
        {
            // Tests the corner furthest along the plane's normal; the extents' zero w keeps the
            // plane's offset from counting twice.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0f) return false;
        }

        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Vector4 _first;
    }
}
