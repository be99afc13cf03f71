/*
 * Draws triangles into a grid of depths, seen along one light direction, and answers shadow
 * queries from it. The constructor makes the matrix and fills the grid; Reaches sends a point
 * through the same matrix and compares depths. Nothing changes after construction, so many threads
 * may ask at once.
 */
using System.Runtime.CompilerServices;

namespace Korvena.Content;

/// <summary>The map as seen from far away in one direction, for asking whether light from there reaches a point.</summary>
sealed class DepthMap
{
    readonly Matrix4x4 _toPixels;
    readonly int _width, _height;
    readonly float[] _nearest;
    readonly float _bias;

    /// <param name="triangles">Three corners each.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public DepthMap(Vector3[] triangles, Bounds volume, Vector3 toLight, float pixelSize)
    {
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.LookRotation(toLight)));
        var seen = volume.Transformed(turn);
        // Turns the light's direction to +z, then moves the lowest corner of the turned volume to
        // the origin. Only x and y are scaled to pixels; z stays in metres, like the bias.
        _toPixels = turn * Matrix4x4.CreateTranslation(-seen.Min) * Matrix4x4.CreateScale(1 / pixelSize, 1 / pixelSize, 1);
        (_width, _height, _bias) = ((int)(seen.Size.X / pixelSize), (int)(seen.Size.Y / pixelSize), pixelSize * 0.7f);
        _nearest = new float[_width * _height];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            Fill(Vector3.Transform(triangles[i], _toPixels), Vector3.Transform(triangles[i + 1], _toPixels),
                Vector3.Transform(triangles[i + 2], _toPixels));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Reaches(Vector3 point)
    {
        var at = Vector3.Transform(point, _toPixels);
        var (x, y) = ((int)at.X, (int)at.Y);
        // Points outside the grid count as lit, and the casts to uint make negative indices fail
        // the same test. An untouched pixel holds 0, which lets any depth pass. The bias keeps a
        // surface from shadowing itself: pixels of 0.26 m allow 0.18 m.
        return (uint)x >= (uint)_width || (uint)y >= (uint)_height || _nearest[y * _width + x] <= MathF.Max(0, at.Z + _bias);
    }

    /// <summary>
    /// Keeps the greatest z, which is nearest to the light. Faces turned away from it are behind others that are not.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        // Taken before the corners are sorted by y, since a swap would flip its sign.
        var plane = Vector3.Cross(b - a, c - a);
        if (plane.Z < 1e-4f) return;
        if (a.Y > b.Y) (a, b) = (b, a);
        if (b.Y > c.Y) (b, c) = (c, b);
        if (a.Y > b.Y) (a, b) = (b, a);

        var slope = -plane / plane.Z;
        // A row counts if its centre lies from a.Y up to, but not including, c.Y: 2.3 to 4.5 gives
        // rows 2 and 3. Triangles that meet there share no row, and Crossing never gets a level
        // edge to divide by.
        for (int y = Math.Max(0, (int)MathF.Ceiling(a.Y - 0.5f)); y < _height && y + 0.5f < c.Y; y++)
        {
            float row = y + 0.5f, left = Crossing(a, c, row), right = row < b.Y ? Crossing(a, b, row) : Crossing(b, c, row);
            if (left > right) (left, right) = (right, left);
            int first = Math.Max(0, (int)MathF.Ceiling(left - 0.5f)), end = Math.Min(_width, (int)MathF.Ceiling(right - 0.5f));
            float z = a.Z + slope.X * (first + 0.5f - a.X) + slope.Y * (row - a.Y);
            for (int i = y * _width + first; i < y * _width + end; i++, z += slope.X)
            {
                if (z > _nearest[i]) _nearest[i] = z;
            }
        }

        static float Crossing(Vector3 from, Vector3 to, float y) => from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y);
    }
}
