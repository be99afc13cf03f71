namespace Korvena.Content;

/// <summary>
/// Finds the faces of a mesh that lie wholly inside one of its closed solids and move with it, so that no view can show them:
/// a shirt under a vest, the end of a sleeve inside a glove, the middle of a pin through a frame.
/// </summary>
sealed class BuriedFaces
{
    // How far in front of itself a face must still be inside: one that only touches a surface shows through it.
    const float Depth = 0.0004f;

    // Shares of a bone closer than this move a point the same way, to the eye.
    const float SameShare = 0.01f;

    readonly List<Shape> _shapes = [];

    /// <param name="triangles">Where each face's triangles went: the section, and the run of indices in it.</param>
    public void Add(List<Vector3[]> faces, Vector3[] normals, (int Section, int Start, int Count)[] triangles,
        Func<Vector3, BoneWeight> weigh, bool isSolid)
    {
        if (faces.Count == 0) return;
        var corners = isSolid ? FanOf(faces) : [];
        _shapes.Add(new Shape(faces, normals, triangles, weigh, corners, MeshMaths.Around([.. faces.SelectMany(face => face)])));
    }

    /// <summary>The given sections without the triangles of buried faces.</summary>
    public List<List<int>> Uncover(List<List<int>> sections)
    {
        var buried = sections.ConvertAll(section => new bool[section.Count]);
        var solids = _shapes.Where(shape => shape.Corners.Length > 0).ToList();
        foreach (var shape in _shapes)
        {
            for (int face = 0; face < shape.Faces.Count; face++)
            {
                var (section, start, count) = shape.Triangles[face];
                if (count > 0 && IsBuried(shape, face, solids)) buried[section].AsSpan(start, count).Fill(true);
            }
        }

        return [.. sections.Select((section, i) => section.Where((_, at) => !buried[i][at]).ToList())];
    }

    static bool IsBuried(Shape shape, int face, List<Shape> solids)
    {
        var points = Samples(shape.Faces[face]);
        var outward = shape.Normals[face] * Depth;
        foreach (var solid in solids)
        {
            if (solid == shape || !Array.TrueForAll(points, point => solid.Box.Contains(point + outward))) continue;
            if (Array.TrueForAll(points, point => MoveAlike(shape.Weigh(point), solid.Weigh(point)))
                && Array.TrueForAll(points, point => solid.Encloses(point + outward)))
                return true;
        }

        return false;
    }

    /// <summary>The corners, the middles of the edges and the middle of the face.</summary>
    static Vector3[] Samples(Vector3[] face)
    {
        var points = new Vector3[face.Length * 2 + 1];
        var middle = Vector3.Zero;
        for (int i = 0; i < face.Length; i++)
        {
            (points[i * 2], points[i * 2 + 1]) = (face[i], (face[i] + face[(i + 1) % face.Length]) / 2f);
            middle += face[i];
        }

        points[^1] = middle / face.Length;
        return points;
    }

    static bool MoveAlike(BoneWeight first, BoneWeight second) =>
        ((int[])[first.Bone, first.Other, second.Bone, second.Other]).All(bone =>
            MathF.Abs(ShareOf(first, bone) - ShareOf(second, bone)) <= SameShare);

    static float ShareOf(BoneWeight weight, int bone) =>
        (weight.Bone == bone ? 1f - weight.OtherShare : 0f) + (weight.Other == bone ? weight.OtherShare : 0f);

    static Vector3[] FanOf(List<Vector3[]> faces) =>
    [
        .. faces.SelectMany(face => Enumerable.Range(1, Math.Max(0, face.Length - 2))
            .SelectMany(i => (Vector3[])[face[0], face[i], face[i + 1]])),
    ];

    /// <param name="Corners">A solid's faces as fans of triangles, three corners each; none for an open surface.</param>
    sealed record Shape(
        List<Vector3[]> Faces,
        Vector3[] Normals,
        (int Section, int Start, int Count)[] Triangles,
        Func<Vector3, BoneWeight> Weigh,
        Vector3[] Corners,
        Bounds Box)
    {
        /// <summary>Whether the solid winds once round the point: the sum of the angles that its faces fill, seen from there.</summary>
        public bool Encloses(Vector3 point)
        {
            float total = 0f;
            for (int i = 0; i < Corners.Length; i += 3)
            {
                Vector3 a = Corners[i] - point, b = Corners[i + 1] - point, c = Corners[i + 2] - point;
                var (la, lb, lc) = (a.Length(), b.Length(), c.Length());
                float turn = Vector3.Dot(a, Vector3.Cross(b, c));
                float spread = la * lb * lc + Vector3.Dot(a, b) * lc + Vector3.Dot(a, c) * lb + Vector3.Dot(b, c) * la;
                total += 2f * MathF.Atan2(turn, spread);
            }

            return MathF.Abs(total) > 2f * MathF.PI;
        }
    }
}
