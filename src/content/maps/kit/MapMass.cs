/*
 * Tests points and world-aligned boxes against a box that may be turned, first by its world
 * bounds, then exactly in its own space.
 */
namespace Korvena.Content;

/// <summary>A drawn, opaque box. It hides the faces inside it and darkens those that it touches.</summary>
sealed class MapMass
{
    readonly Matrix4x4 _toLocal;
    readonly Vector3 _extents;

    public MapMass(Bounds box, Matrix4x4 placement)
    {
        Matrix4x4.Invert(Matrix4x4.CreateTranslation(box.Center) * placement, out _toLocal);
        var world = box.Transformed(placement);
        (_extents, Min, Max) = (box.Extents, world.Min, world.Max);
    }

    public Vector3 Min { get; }
    public Vector3 Max { get; }

    public bool Touches(Vector3 min, Vector3 max) => Vector3.LessThanOrEqualAll(Min, max) && Vector3.LessThanOrEqualAll(min, Max);

    public bool Contains(Vector3 point) => Touches(point, point) && DistanceTo(point) == 0;

    /// <summary>
    /// In the box's own space only the overshoot past each half extent counts, so a point inside or
    /// on it gives 0.
    /// </summary>
    public float DistanceTo(Vector3 point) =>
        Vector3.MaxNative(Vector3.Abs(Vector3.Transform(point, _toLocal)) - _extents, Vector3.Zero).Length();
}
