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

    static readonly Comparer<Face> LeftEdge = Comparer<Face>.Create((first, second) => first.Reach.Min.X.CompareTo(second.Reach.Min.X));

    readonly List<Shape> _shapes = [];

    /// <param name="triangles">Where each face's triangles went: the section, and the run of indices in it.</param>
    public void Add(List<Vector3[]> faces, Vector3[] normals, (int Section, int Start, int Count)[] triangles,
        Func<Vector3, BoneWeight> weigh, bool isSolid)
    {
        if (faces.Count > 0) _shapes.Add(new Shape(faces, normals, triangles, weigh, isSolid));
    }

    /// <summary>The given sections without the triangles of buried faces.</summary>
    public List<List<int>> Uncover(List<List<int>> sections)
    {
        var buried = sections.ConvertAll(section => new bool[section.Count]);
        var faces = FacesByLeftEdge();
        foreach (var solid in _shapes.Where(shape => shape.Solid is not null))
        {
            var box = solid.Box;
            int first = faces.BinarySearch(new Face(null!, 0, [], new Bounds(box.Min, Vector3.Zero)), LeftEdge);
            first = first < 0 ? ~first : first;
            while (first > 0 && faces[first - 1].Reach.Min.X >= box.Min.X) first--;
            for (int i = first; i < faces.Count && faces[i].Reach.Min.X <= box.Max.X; i++)
            {
                var face = faces[i];
                var (section, start, count) = face.Shape.Triangles[face.Index];
                if (ReferenceEquals(face.Shape, solid) || buried[section][start] || !Holds(box, face.Reach)) continue;
                if (Array.TrueForAll(face.Points, solid.Solid!.Encloses)
                    && Array.TrueForAll(face.Points, point => MovesAlike(face.Shape.Weigh(point), solid.Weigh(point))))
                    buried[section].AsSpan(start, count).Fill(true);
            }
        }

        return [.. sections.Select((section, i) => section.Where((_, at) => !buried[i][at]).ToList())];
    }

    static bool Holds(Bounds outer, Bounds inner) =>
        Vector3.LessThanOrEqualAll(outer.Min, inner.Min) && Vector3.LessThanOrEqualAll(inner.Max, outer.Max);

    /// <summary>Every face that has triangles, with the points that must lie inside for it to be buried.</summary>
    List<Face> FacesByLeftEdge()
    {
        List<Face> faces = [];
        foreach (var shape in _shapes)
        {
            for (int i = 0; i < shape.Faces.Count; i++)
            {
                if (shape.Triangles[i].Count == 0) continue;
                var points = Samples(shape.Faces[i], shape.Normals[i] * Depth);
                faces.Add(new Face(shape, i, points, MeshMaths.Around(points)));
            }
        }

        faces.Sort(LeftEdge);
        return faces;
    }

    /// <summary>The middle of the face, its corners and the middles of its edges, moved out in front of it.</summary>
    static Vector3[] Samples(Vector3[] face, Vector3 outward)
    {
        var points = new Vector3[face.Length * 2 + 1];
        var middle = Vector3.Zero;
        for (int i = 0; i < face.Length; i++)
        {
            points[i * 2 + 1] = face[i] + outward;
            points[i * 2 + 2] = (face[i] + face[(i + 1) % face.Length]) / 2f + outward;
            middle += face[i];
        }

        points[0] = middle / face.Length + outward;
        return points;
    }

    static bool MovesAlike(BoneWeight first, BoneWeight second)
    {
        return first == second || (IsAlike(first.Bone) && IsAlike(first.Other) && IsAlike(second.Bone) && IsAlike(second.Other));

        bool IsAlike(int bone) => MathF.Abs(ShareOf(first, bone) - ShareOf(second, bone)) <= SameShare;
    }

    static float ShareOf(BoneWeight weight, int bone) =>
        (weight.Bone == bone ? 1f - weight.OtherShare : 0f) + (weight.Other == bone ? weight.OtherShare : 0f);

    sealed record Face(Shape Shape, int Index, Vector3[] Points, Bounds Reach);

    sealed class Shape(
        List<Vector3[]> faces,
        Vector3[] normals,
        (int Section, int Start, int Count)[] triangles,
        Func<Vector3, BoneWeight> weigh,
        bool isSolid)
    {
        public List<Vector3[]> Faces => faces;
        public Vector3[] Normals => normals;
        public (int Section, int Start, int Count)[] Triangles => triangles;
        public Func<Vector3, BoneWeight> Weigh => weigh;
        public Bounds Box { get; } = MeshMaths.Around([.. faces.SelectMany(face => face)]);

        /// <summary>None for an open surface, which hides nothing.</summary>
        public Solid? Solid { get; } = isSolid ? new Solid(faces) : null;
    }

    /// <summary>A closed surface as triangles, filed by where they lie across a ray that runs nearly along x.</summary>
    sealed class Solid
    {
        const int Cells = 8;

        // Askew, so that it runs along no edge of a modelled shape.
        static readonly Vector3 Ray = Vector3.Normalize(new Vector3(1f, 0.0131f, 0.0077f));

        readonly Vector3[] _corners;
        readonly List<int>[] _cells = [.. Enumerable.Range(0, Cells * Cells).Select(_ => new List<int>())];
        readonly Vector2 _min, _cellSize;

        public Solid(List<Vector3[]> faces)
        {
            _corners =
            [
                .. faces.SelectMany(face => Enumerable.Range(1, Math.Max(0, face.Length - 2))
                    .SelectMany(i => (Vector3[])[face[0], face[i], face[i + 1]])),
            ];
            var box = MeshMaths.Around(_corners);
            (_min, _cellSize) = (Across(box.Min), Vector2.Max(Across(box.Size) / Cells, new Vector2(1e-6f)));

            // A ray that starts low in the box may climb into a triangle that lies higher.
            var climb = box.Size.X / Ray.X * new Vector2(Ray.Y, Ray.Z);
            for (int i = 0; i < _corners.Length; i += 3)
            {
                var triangle = MeshMaths.Around(_corners.AsSpan(i, 3));
                var (low, high) = (CellOf(Across(triangle.Min) - climb), CellOf(Across(triangle.Max)));
                for (int y = low.Y; y <= high.Y; y++)
                {
                    for (int z = low.Z; z <= high.Z; z++) _cells[y * Cells + z].Add(i);
                }
            }
        }

        /// <summary>Whether a ray from the point leaves the solid through an odd number of its faces.</summary>
        public bool Encloses(Vector3 point)
        {
            bool inside = false;
            var (y, z) = CellOf(Across(point));
            foreach (int i in _cells[y * Cells + z])
            {
                Vector3 a = _corners[i], along = _corners[i + 1] - a, across = _corners[i + 2] - a;
                var side = Vector3.Cross(Ray, across);
                float facing = Vector3.Dot(along, side);
                if (MathF.Abs(facing) < 1e-12f) continue;
                var offset = (point - a) / facing;
                float u = Vector3.Dot(offset, side);
                if (u < 0f || u > 1f) continue;
                var turn = Vector3.Cross(offset, along);
                float v = Vector3.Dot(Ray, turn);
                if (v < 0f || u + v > 1f) continue;
                if (Vector3.Dot(across, turn) > 0f) inside = !inside;
            }

            return inside;
        }

        /// <summary>Where a point lies in the plane that the ray runs through.</summary>
        static Vector2 Across(Vector3 point) => new(point.Y, point.Z);

        (int Y, int Z) CellOf(Vector2 point)
        {
            var cell = (point - _min) / _cellSize;
            return (Math.Clamp((int)MathF.Floor(cell.X), 0, Cells - 1), Math.Clamp((int)MathF.Floor(cell.Y), 0, Cells - 1));
        }
    }
}
