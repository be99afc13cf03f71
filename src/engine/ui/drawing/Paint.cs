/*
 * A colour is kept as a start and a change, which At scales by the point's projection onto the
 * slope.
 */
namespace Korvena.Engine.UI;

/// <summary>A flat colour, or one that changes evenly across the plane.</summary>
readonly struct Paint(Vector4 start, Vector4 change, Vector2 origin, Vector2 slope)
{
    public static implicit operator Paint(Color color) => new(color.ToVector4(), default, default, default);

    /// <summary>
    /// Dividing by the squared length makes the projection 1 at the end: from x 0 to 10, x 5 gives
    /// 0.5.
    /// </summary>
    public static Paint Gradient(Color from, Color to, Vector2 start, Vector2 end) =>
        new(from.ToVector4(), (to - from).ToVector4(), start, (end - start) / Math.Max(Vector2.DistanceSquared(start, end), 1e-6f));

    public bool IsFlat => change == Vector4.Zero;

    public Vector4 At(Vector2 point) => IsFlat ? start : start + change * Vector2.Dot(point - origin, slope);
}
