namespace Korvena.Engine;

/// <summary>Moves an upright capsule through the few solids around it. Positions are the capsule's centre.</summary>
sealed class CapsuleSweeper
{
    /// <summary>How deep the capsule may graze. It is what lets it cross the seam between two flush boxes without a bump.</summary>
    public const float Clearance = 0.005f;

    const float Touching = 1e-4f;

    readonly List<Collider> _nearby = [];
    readonly List<RoundedBox> _solids = [];
    Vector3 _halfAxis;
    float _radius;

    public readonly record struct Touch(float Fraction, Vector3 Point, Vector3 Normal);

    public void Surround(Collider capsule, Vector3 center, float range)
    {
        var shape = capsule.Shape;
        _halfAxis = new Vector3(0, shape.Extents.Y, 0);
        _radius = shape.Radius + Clearance;
        Physics.World.Colliders.Near(center, shape.Reach + new Vector3(range), capsule.TouchedLayers, _nearby);
        _solids.Clear();
        foreach (var collider in _nearby)
            if (!collider.IsTrigger && !collider.Transform.IsChildOf(capsule.Transform)) _solids.Add(collider.Shape);
    }

    /// <summary>Pushes the capsule out of whatever it was placed or has grown into.</summary>
    public Vector3 Free(Vector3 center)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var before = center;
            foreach (var solid in _solids)
                if (Gap(solid, center, out var normal, out _) is < -Clearance * 0.9f and var gap) center -= normal * gap;
            if (center == before) break;
        }

        return center;
    }

    public Touch? Sweep(Vector3 center, Vector3 motion)
    {
        var length = motion.Length();
        if (length < 1e-7f) return null;

        Touch? first = null;
        foreach (var solid in _solids)
            if (Sweep(solid, center, motion / length, length) is { } touch && !(touch.Fraction >= first?.Fraction)) first = touch;
        return first;
    }

    /// <summary>The normal of the first surface straight below a point, within a depth.</summary>
    public Vector3? SurfaceBelow(Vector3 point, float depth)
    {
        Vector3? surface = null;
        foreach (var solid in _solids)
            if (solid.Raycast(point, -Vector3.UnitY, depth, out var distance, out var normal)) (depth, surface) = (distance, normal);
        return surface;
    }

    // Steps from tangent plane to tangent plane, which never overshoots a convex shape.
    Touch? Sweep(in RoundedBox solid, Vector3 center, Vector3 direction, float length)
    {
        var travelled = 0f;
        for (var i = 0; travelled <= length; i++)
        {
            var gap = Gap(solid, center + direction * travelled, out var normal, out var point);
            var approach = -Vector3.Dot(normal, direction);
            if (approach < 1e-4f) return null;
            if (gap < Touching || i == 16)
            {
                var further = travelled + Clearance / approach;
                var onlyGrazes = gap > -Clearance / 2 && Gap(solid, center + direction * further, out _, out _) > -Clearance / 4;
                return onlyGrazes ? null : new Touch(travelled / length, point, normal);
            }

            travelled += gap / approach;
        }

        return null;
    }

    float Gap(in RoundedBox solid, Vector3 center, out Vector3 normal, out Vector3 point) =>
        solid.DistanceTo(center - _halfAxis, center + _halfAxis, out normal, out point) - _radius;
}
