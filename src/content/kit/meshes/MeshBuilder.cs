namespace Korvena.Content;

/// <summary>
/// Models a mesh from shapes (see <see cref="MeshShapes"/>). Place, paint, bone and the rest are pens: they hold for every shape
/// that follows, until they are changed or the enclosing <see cref="At(Vector3, Action{MeshBuilder})"/> block ends.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Sharp enough to keep a 45° bevel crisp, soft enough to round a cylinder of ten sides.</summary>
    public const float DefaultCrease = 40f;

    readonly List<Vertex> _vertices = [];
    readonly List<BoneWeight> _weights = [];
    readonly List<List<int>> _sections = [[]];
    readonly Dictionary<GridPoint, Junction> _junctions = [];
    BuriedFaces? _buried;
    Pens _pens = new(Matrix4x4.Identity, (_, _) => Color.White, BoxProjection(1f), _ => default, 0, DefaultCrease);

    public MeshBuilder Paint(Color color) => Paint((_, _) => color);

    /// <summary>Colours each vertex by its position and normal in the finished mesh.</summary>
    public MeshBuilder Paint(Func<Vector3, Vector3, Color> paint) => With(_pens with { Paint = paint });

    /// <summary>Projects the texture along each face's main axis, repeating every so many metres.</summary>
    public MeshBuilder Tile(float metres) => Map(BoxProjection(metres));

    /// <summary>Texture coordinates from a vertex's position and its face's normal in the finished mesh.</summary>
    public MeshBuilder Map(Func<Vector3, Vector3, Vector2> map) => With(_pens with { Map = map });

    public MeshBuilder Bone(int bone) => Weigh(_ => new BoneWeight(bone));

    /// <summary>Hands the skin over from one bone to the other between two points of the finished mesh.</summary>
    public MeshBuilder Bones(int first, Vector3 from, int second, Vector3 to) => Weigh(position =>
        new BoneWeight(first, second,
            Maths.SmoothStep(0f, 1f, Vector3.Dot(position - from, to - from) / (to - from).LengthSquared())));

    public MeshBuilder Weigh(Func<Vector3, BoneWeight> weigh) => With(_pens with { Weigh = weigh });

    /// <summary>Which of the renderer's materials to use.</summary>
    public MeshBuilder Section(int index)
    {
        while (_sections.Count <= index) _sections.Add([]);
        return With(_pens with { Section = index });
    }

    /// <summary>
    /// Faces of one shape that meet at less than this many degrees are shaded as one surface: 0 is faceted, 180 all smooth.
    /// </summary>
    public MeshBuilder Crease(float degrees) => With(_pens with { Crease = degrees });

    /// <summary>
    /// Leaves out the faces that lie wholly inside another solid of the mesh and move with it, for a model that is built of
    /// overlapping pieces. Applies to the shapes that follow, and only to a mesh drawn opaque: glass would show what it hides.
    /// </summary>
    public MeshBuilder LeavingOutBuried()
    {
        _buried ??= new BuriedFaces();
        return this;
    }

    public MeshBuilder At(Vector3 position, Action<MeshBuilder> model) => At(Matrix4x4.CreateTranslation(position), model);

    public MeshBuilder At(Vector3 position, Vector3 eulerAngles, Action<MeshBuilder> model) =>
        At(position, Quaternion.Euler(eulerAngles), model);

    public MeshBuilder At(Vector3 position, Quaternion rotation, Action<MeshBuilder> model) =>
        At(Matrix4x4.CreateFromQuaternion(rotation) with { Translation = position }, model);

    public MeshBuilder Scaled(Vector3 scale, Action<MeshBuilder> model) => At(Matrix4x4.CreateScale(scale), model);

    /// <summary>Models twice: as given, and mirrored from right to left.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> model) => At(Vector3.Zero, model).Scaled(new Vector3(-1f, 1f, 1f), model);

    /// <summary>Models several times, each a step further.</summary>
    public MeshBuilder Repeat(int count, Vector3 step, Action<MeshBuilder> model)
    {
        for (int i = 0; i < count; i++) At(step * i, model);
        return this;
    }

    public MeshBuilder At(Matrix4x4 placement, Action<MeshBuilder> model)
    {
        var outer = _pens;
        _pens = outer with { Placement = placement * outer.Placement };
        model(this);
        return With(outer);
    }

    /// <summary>A closed surface of flat faces. They must all be wound the same way, but it doesn't matter which.</summary>
    public MeshBuilder Solid(IEnumerable<Vector3[]> faces)
    {
        var placed = faces.Select(Place).Where(face => face.Length >= 3).ToList();
        if (Polygons.SignedVolume(placed) < 0f) placed.ForEach(Array.Reverse);
        return AddFaces(placed, isSolid: true);
    }

    /// <summary>An open surface, seen from the side on which its faces run clockwise.</summary>
    public MeshBuilder Surface(params IEnumerable<Vector3[]> faces)
    {
        var placed = faces.Select(Place).Where(face => face.Length >= 3).ToList();
        if (IsMirrored) placed.ForEach(Array.Reverse);
        return AddFaces(placed, isSolid: false);
    }

    /// <summary>A rectangle facing -z that shows the whole texture, or a part of it: signs, stickers, leaves.</summary>
    public MeshBuilder Picture(Vector3 center, Vector2 size, Rect? uv = null)
    {
        var (quad, part) = (Primitives.Quad.Copy(), uv ?? new Rect(0f, 0f, 1f, 1f));
        quad.Vertices = Array.ConvertAll(quad.Vertices, corner => center + corner * new Vector3(size, 1f));
        quad.Uv = Array.ConvertAll(quad.Uv, corner => part.Min + corner * part.Size);
        return Append(quad);
    }

    /// <summary>Adds a finished mesh with its own normals and texture coordinates, tinted by the paint.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        int first = _vertices.Count;
        var forNormals = _pens.Placement.ForNormals();
        foreach (var source in mesh.Packed)
        {
            var vertex = source.Moved(_pens.Placement, forNormals);
            Add(vertex with { Color = _pens.Paint(vertex.Position, vertex.Normal) * vertex.Color });
        }

        var triangles = mesh.Triangles.Select(index => first + index);
        _sections[_pens.Section].AddRange(IsMirrored ? triangles.Reverse() : triangles);
        return this;
    }

    public Mesh Build(string name = "")
    {
        var sections = _buried?.Uncover(_sections) ?? _sections;
        var (vertices, weights, triangles) = sections == _sections
            ? (_vertices, _weights, [.. sections.SelectMany(section => section)])
            : Used(sections.SelectMany(section => section));
        var mesh = Mesh.From(vertices, triangles);
        mesh.Name = name;
        mesh.BoneWeights = [.. weights];
        if (sections.Count > 1)
            mesh.Sections = [.. sections.Select((section, i) =>
                new MeshSection(sections.Take(i).Sum(before => before.Count), section.Count))];
        return mesh;
    }

    bool IsMirrored => _pens.Placement.GetDeterminant() < 0f;

    static Func<Vector3, Vector3, Vector2> BoxProjection(float metres) => (position, normal) =>
    {
        var lean = Vector3.Abs(normal);
        var flat = lean.Y >= lean.X && lean.Y >= lean.Z ? position.XZ
            : lean.X > lean.Z ? new Vector2(position.Z * MathF.Sign(normal.X), position.Y)
            : new Vector2(-position.X * MathF.Sign(normal.Z), position.Y);
        return flat / metres;
    };

    MeshBuilder With(Pens pens)
    {
        _pens = pens;
        return this;
    }

    /// <summary>Also drops repeated corners, so that a quad at the tip of a cone becomes a triangle.</summary>
    Vector3[] Place(Vector3[] face)
    {
        var (placed, count) = (new Vector3[face.Length], 0);
        for (int i = 0; i < face.Length; i++)
        {
            if (Vector3.DistanceSquared(face[i], face[(i + 1) % face.Length]) > 1e-13f)
                placed[count++] = Vector3.Transform(face[i], _pens.Placement);
        }

        return count == placed.Length ? placed : placed[..count];
    }

    /// <summary>The vertices that the triangles use, in the order they first use them, and the triangles renumbered.</summary>
    (List<Vertex>, List<BoneWeight>, int[]) Used(IEnumerable<int> triangles)
    {
        var renumbered = new int[_vertices.Count];
        Array.Fill(renumbered, -1);
        (List<Vertex> vertices, List<BoneWeight> weights) = ([], []);
        var indices = triangles.Select(index =>
        {
            if (renumbered[index] < 0)
            {
                renumbered[index] = vertices.Count;
                vertices.Add(_vertices[index]);
                weights.Add(_weights[index]);
            }

            return renumbered[index];
        }).ToArray();
        return (vertices, weights, indices);
    }

    MeshBuilder AddFaces(List<Vector3[]> faces, bool isSolid)
    {
        var normals = new Vector3[faces.Count];
        var junctions = new Junction[faces.Count][];
        var triangles = new (int Section, int Start, int Count)[faces.Count];
        _junctions.Clear();
        for (int i = 0; i < faces.Count; i++)
        {
            normals[i] = Polygons.Normal(faces[i]);
            junctions[i] = new Junction[faces[i].Length];
            for (int corner = 0; corner < faces[i].Length; corner++) (junctions[i][corner] = JunctionAt(faces[i][corner])).Faces.Add(i);
        }

        float smoothAbove = MathF.Cos(_pens.Crease * Maths.DegToRad) - 1e-4f;
        for (int i = 0; i < faces.Count; i++)
        {
            if (normals[i] == Vector3.Zero) continue;
            var corners = new int[faces[i].Length];
            for (int corner = 0; corner < corners.Length; corner++)
                corners[corner] = IndexOf(faces[i][corner], junctions[i][corner], normals[i]);
            int start = _sections[_pens.Section].Count;
            Polygons.Triangulate(faces[i], normals[i], corners, _sections[_pens.Section]);
            triangles[i] = (_pens.Section, start, _sections[_pens.Section].Count - start);
        }

        _buried?.Add(faces, normals, triangles, _pens.Weigh, isSolid);
        return this;

        int IndexOf(Vector3 position, Junction junction, Vector3 faceNormal)
        {
            var normal = Vector3.Zero;
            foreach (int face in junction.Faces)
            {
                if (Vector3.Dot(normals[face], faceNormal) >= smoothAbove) normal += normals[face];
            }

            normal = normal.Normalized == Vector3.Zero ? faceNormal : normal.Normalized;
            var vertex = new Vertex(position, normal, _pens.Map(position, faceNormal), default, _pens.Paint(position, normal));
            foreach (int known in junction.Vertices)
            {
                if (_vertices[known] == vertex) return known;
            }

            junction.Vertices.Add(_vertices.Count);
            Add(vertex);
            return _vertices.Count - 1;
        }
    }

    Junction JunctionAt(Vector3 position)
    {
        var welded = Vector3.Round(position * 20000f);
        var place = new GridPoint((int)welded.X, (int)welded.Y, (int)welded.Z);
        return _junctions.TryGetValue(place, out var junction) ? junction : _junctions[place] = new Junction([], []);
    }

    void Add(Vertex vertex)
    {
        _vertices.Add(vertex);
        _weights.Add(_pens.Weigh(vertex.Position));
    }

    readonly record struct GridPoint(int X, int Y, int Z);

    /// <summary>The faces of one shape that meet in a point, and the vertices made there so far.</summary>
    sealed record Junction(List<int> Faces, List<int> Vertices);

    sealed record Pens(
        Matrix4x4 Placement,
        Func<Vector3, Vector3, Color> Paint,
        Func<Vector3, Vector3, Vector2> Map,
        Func<Vector3, BoneWeight> Weigh,
        int Section,
        float Crease);
}
