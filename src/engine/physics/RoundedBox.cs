using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Korvena.Engine;

/// <summary>
/// A box grown by a radius, which is every collider at once: a box has no radius, a sphere no extents, and a capsule has
/// extent along one axis only.
/// </summary>
readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius) : ISupportMappable
{
    const float Tiny = 1e-9f;
    const int Bisections = 20;

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public Vector3 Reach => Vector3.Abs(ToWorld(Extents * Vector3.UnitX)) + Vector3.Abs(ToWorld(Extents * Vector3.UnitY))
        + Vector3.Abs(ToWorld(Extents * Vector3.UnitZ)) + new Vector3(Radius);

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 toward = direction;
        var corner = Vector3.CopySign(Extents, ToLocal(toward));
        result = Center + ToWorld(corner) + toward * (Radius / MathF.Max(toward.Length(), Tiny));
    }

    public void GetCenter(out JVector point) => point = Center;

    public bool Overlaps(in RoundedBox other) => NarrowPhase.Overlap(
        this with { Center = default }, other with { Center = default }, JQuaternion.Identity, other.Center - Center);

    /// <summary>Where a ray with a unit direction enters the shape. A ray that starts inside misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var (from, along) = (ToLocal(origin - Center), ToLocal(direction));
        var hits =
            Radius > 0 ? CastRounded(from, along, maxDistance, out distance, out normal) : CastSharp(from, along, out distance, out normal);
        normal = ToWorld(normal);
        return hits && distance <= maxDistance;
    }

    /// <summary>The distance from the surface to a segment, negative inside, and the direction that increases it.</summary>
    public float DistanceTo(Vector3 start, Vector3 end, out Vector3 normal, out Vector3 surfacePoint)
    {
        var (from, to) = (ToLocal(start - Center), ToLocal(end - Center));
        var nearest = NearestOnSegment(from, to);
        var offset = Outside(nearest);
        var distance = offset.Length();
        var away = distance > 1e-4f ? offset / distance : ShortestWayOut(from, to, out distance);
        normal = ToWorld(away);
        surfacePoint = Center + ToWorld(nearest - offset) + normal * Radius;
        return distance - Radius;
    }

    // The squared distance is convex along the segment, so its slope changes sign once.
    Vector3 NearestOnSegment(Vector3 from, Vector3 to)
    {
        var along = to - from;
        if (Vector3.Dot(Outside(from), along) >= 0) return from;
        if (Vector3.Dot(Outside(to), along) < 0) return to;

        for (var i = 0; i < Bisections; i++)
        {
            var middle = (from + to) / 2;
            if (Vector3.Dot(Outside(middle), along) < 0) from = middle;
            else to = middle;
        }

        return to;
    }

    Vector3 ShortestWayOut(Vector3 from, Vector3 to, out float distance)
    {
        var (beyondMax, beyondMin) = (Vector3.Min(from, to) - Extents, -Extents - Vector3.Max(from, to));
        var way = Vector3.Zero;
        distance = float.MinValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var beyond = MathF.Max(beyondMax[axis], beyondMin[axis]);
            if (beyond > distance) (distance, way) = (beyond, Vector3.Zero.WithElement(axis, beyond == beyondMax[axis] ? 1 : -1));
        }

        return way;
    }

    bool CastSharp(Vector3 from, Vector3 along, out float enter, out Vector3 normal)
    {
        (enter, normal) = (float.MinValue, default);
        var exit = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < Tiny)
            {
                if (MathF.Abs(from[axis]) > Extents[axis]) return false;
                continue;
            }

            var side = MathF.CopySign(1, -along[axis]);
            var near = (side * Extents[axis] - from[axis]) / along[axis];
            exit = MathF.Min(exit, (-side * Extents[axis] - from[axis]) / along[axis]);
            if (near > enter) (enter, normal) = (near, Vector3.Zero.WithElement(axis, side));
        }

        return enter >= 0 && enter <= exit;
    }

    // Steps from tangent plane to tangent plane, which never overshoots a convex shape.
    bool CastRounded(Vector3 from, Vector3 along, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, default);
        if (Outside(from).Length() < Radius) return false;

        for (var i = 0; i < 32 && distance <= maxDistance; i++)
        {
            var offset = Outside(from + along * distance);
            var gap = offset.Length() - Radius;
            normal = Vector3.Normalize(offset);
            var approach = -Vector3.Dot(normal, along);
            if (approach <= Tiny) return false;
            if (gap < 1e-4f) return true;
            distance += gap / approach;
        }

        return false;
    }

    Vector3 Outside(Vector3 local) => local - Vector3.ClampNative(local, -Extents, Extents);

    Vector3 ToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    Vector3 ToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);
}
