namespace Korvena.Engine;

/// <summary>The shares of sunlight and of ambient light, each 0..1, that reach a point.</summary>
public readonly record struct Exposure(float Sun, float Ambient)
{
    public static readonly Exposure Open = new(1f, 1f);
}

/// <summary>Exposure measured on a regular grid through a place and blended in between.</summary>
public sealed class ShadeGrid : Asset
{
    readonly Vector3 _origin;
    readonly float _spacing;
    readonly (int X, int Y, int Z) _count;
    readonly Vector3[] _points;

    /// <param name="measure">Called from several threads. Null for a point inside a wall, which then darkens nothing near it.</param>
    public ShadeGrid(Bounds bounds, float spacing, Func<Vector3, Exposure?> measure)
    {
        (_origin, _spacing) = (bounds.Min, spacing);
        var cells = bounds.Size / spacing;
        _count = ((int)cells.X + 2, (int)cells.Y + 2, (int)cells.Z + 2);
        _points = new Vector3[_count.X * _count.Y * _count.Z];
        Parallel.For(0, _points.Length, i =>
        {
            var cell = new Vector3(i % _count.X, i / _count.X % _count.Y, i / (_count.X * _count.Y));
            if (measure(_origin + cell * spacing) is { } exposure) _points[i] = new Vector3(exposure.Sun, exposure.Ambient, 1f);
        });
    }

    public Exposure At(Vector3 position)
    {
        var last = new Vector3(_count.X, _count.Y, _count.Z) - new Vector3(1.001f);
        var cell = Vector3.ClampNative((position - _origin) / _spacing, Vector3.Zero, last);
        if (!float.IsFinite(cell.X + cell.Y + cell.Z)) return Exposure.Open;
        var (x, y, z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);
        var sum = Vector3.Lerp(Slice(z), Slice(z + 1), cell.Z - z);
        return sum.Z > 0.001f ? new Exposure(sum.X / sum.Z, sum.Y / sum.Z) : Exposure.Open;

        Vector3 Slice(int depth) => Vector3.Lerp(Row(y, depth), Row(y + 1, depth), cell.Y - y);

        Vector3 Row(int height, int depth)
        {
            int index = (depth * _count.Y + height) * _count.X + x;
            return Vector3.Lerp(_points[index], _points[index + 1], cell.X - x);
        }
    }
}
