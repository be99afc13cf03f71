namespace Korvena.Engine;

/// <summary>
/// A run of a mesh's triangles that lie close together, and that cameras leave out when none of them can be seen: all out of
/// view, all hidden, or, where they share the way they face, all facing away.
/// </summary>
/// <param name="Facing">The way that every triangle of the run faces, or zero where they differ.</param>
/// <param name="Offset">No triangle can be seen from a point whose distance along <paramref name="Facing"/> is this or less.</param>
public readonly record struct MeshCluster(MeshSection Indices, Bounds Bounds, Vector3 Facing, float Offset)
{
    /// <summary>Whether every triangle faces away from a point in the mesh's own space.</summary>
    public bool FacesAwayFrom(Vector3 eye) => Vector3.Dot(Facing, eye) <= Offset;
}

/// <summary>Divides a still mesh into clusters.</summary>
public static class MeshClusters
{
    // A triangle whose unit normal strays from an axis by no more than this, as rounding leaves the face of a box, faces along
    // it: a kilometre off, its plane then still lies within the margin.
    const float Straying = 1e-5f;

    // Kept between a run's planes and the points it is left out from, so that rounding never drops a face that shows.
    const float Margin = 0.01f;

    // Upright faces first, as they hide the ground; the ground, last, hides nothing. Then undersides, then the rest.
    static readonly Vector3[] Axes =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.Zero, -Vector3.UnitY, Vector3.UnitY];

    /// <summary>
    /// Reorders each section's triangles by square cells of the given size across the ground and by the way they face, and
    /// gives the mesh a cluster for each cell and way. The triangles stay in their sections.
    /// </summary>
    public static void Divide(Mesh mesh, float cellSize)
    {
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        var ordered = new int[triangles.Length];
        List<MeshCluster> clusters = [];
        for (int section = 0; section < mesh.SectionCount; section++)
        {
            var indices = mesh.Section(section);
            var cells = new SortedDictionary<(int Axis, int X, int Z), List<int>>();
            for (int first = indices.Start; first < indices.Start + indices.Count; first += 3)
            {
                var (a, b, c) = (vertices[triangles[first]], vertices[triangles[first + 1]], vertices[triangles[first + 2]]);
                var middle = (a + b + c) / 3f;
                var key = (AxisOf(Vector3.Cross(b - a, c - a)), (int)MathF.Floor(middle.X / cellSize),
                    (int)MathF.Floor(middle.Z / cellSize));
                if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = [];
                cell.Add(first);
            }

            int written = indices.Start;
            foreach (var ((axis, _, _), cell) in cells)
            {
                var (facing, start) = (Axes[axis], written);
                var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
                float offset = float.MaxValue;
                foreach (int first in cell)
                {
                    for (int corner = 0; corner < 3; corner++)
                    {
                        var point = vertices[triangles[first + corner]];
                        (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
                        ordered[written++] = triangles[first + corner];
                    }

                    offset = MathF.Min(offset, Vector3.Dot(facing, vertices[triangles[first]]));
                }

                offset = facing == Vector3.Zero ? float.NegativeInfinity : offset - Margin;
                clusters.Add(new MeshCluster(new MeshSection(start, written - start), Bounds.FromMinMax(min, max), facing, offset));
            }
        }

        mesh.Triangles = ordered;
        mesh.Clusters = [.. clusters];
    }

    static int AxisOf(Vector3 normal)
    {
        var length = normal.Length();
        if (length == 0f) return Array.IndexOf(Axes, Vector3.Zero);
        var unit = normal / length;
        for (int axis = 0; axis < Axes.Length; axis++)
        {
            if (Axes[axis] != Vector3.Zero && Vector3.DistanceSquared(unit, Axes[axis]) <= Straying * Straying) return axis;
        }

        return Array.IndexOf(Axes, Vector3.Zero);
    }
}
