/*
 * Checks that dividing a mesh into clusters loses no triangle and that a RenderList leaves out
 * clusters which face away, lie outside the view or are covered by walls. Town and Block build the
 * test geometry, MeshClusters.Divide groups its triangles, and a list filled through Begin, Add
 * and Finish yields the index ranges to draw. TrianglesOf turns ranges back into vertex triples,
 * which are compared with a plain test of each triangle. Walls are registered in OcclusionBuffer's
 * static set, so Dispose takes them out again.
 */
namespace Korvena.Tests;

public sealed class ClusterTests : EngineTest
{
    static readonly Matrix4x4 Projection = Viewpoint.Perspective(60f, 16f / 9f, 0.1f, 500f);

    readonly List<BoxCollider> _walls = [];

    public override void Dispose()
    {
        foreach (var wall in _walls) OcclusionBuffer.Remove(wall);
        base.Dispose();
    }

    /// <summary>A street of blocks, two of them turned, so that some faces share no axis.</summary>
    static Mesh Town()
    {
        List<Vector3> vertices = [];
        List<int> triangles = [];
        for (int x = -3; x <= 3; x++)
        {
            for (int z = -3; z <= 3; z++)
            {
                // The sum is -5, 0 or 5 for eleven of the 49 blocks, and these are turned by 30
                // degrees.
                var turn = (x + z) % 5 == 0 ? Quaternion.Euler(0f, 30f, 0f) : Quaternion.Identity;
                Block(new Vector3(x * 10f, 2f + (x & 1), z * 10f), new Vector3(4f, 4f + 2 * (z & 1), 3f), turn, vertices, triangles);
            }
        }

        return new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    /// <summary>
    /// Adds 24 vertices and 36 indices: each face has four corners of its own, so no vertex is
    /// shared across an edge.
    /// </summary>
    static void Block(Vector3 center, Vector3 size, Quaternion turn, List<Vector3> vertices, List<int> triangles)
    {
        foreach (var normal in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // Any axis not parallel to the normal will do, as the cross product then gives the
            // second direction within the face.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            // The product works per component, so an axis picks the matching extent: UnitX with
            // size (4, 4, 3) moves the face 2 from the centre.
            var face = center + normal * size / 2f;
            Vector3[] corners = [face - u * size / 2f - v * size / 2f, face - u * size / 2f + v * size / 2f,
                face + u * size / 2f + v * size / 2f, face + u * size / 2f - v * size / 2f];
            // Corners are laid out along the axes first and turned about the block's centre
            // afterwards, which keeps the size arithmetic simple.
            for (int i = 0; i < 4; i++) corners[i] = center + Vector3.Transform(corners[i] - center, turn);

            // The front of a triangle is where the cross product of its first two edges points.
            bool isFront = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]),
                Vector3.Transform(normal, turn)) > 0f;
            // Read before the corners are added, so that it is the index of the first of them. For
            // the face along +X, the cross product of corners 0, 1, 2 points to -X, and the
            // triangles become 0, 2, 1 and 0, 3, 2.
            int first = vertices.Count;
            vertices.AddRange(corners);
            triangles.AddRange(isFront ? [first, first + 1, first + 2, first, first + 2, first + 3]
                : [first, first + 2, first + 1, first, first + 3, first + 2]);
        }
    }

    /// <summary>
    /// Start and Count are in indices, not triangles. The sequence is lazy and reads the array only
    /// when enumerated.
    /// </summary>
    static IEnumerable<(int A, int B, int C)> TrianglesOf(int[] indices, MeshSection section)
    {
        for (int i = section.Start; i < section.Start + section.Count; i += 3) yield return (indices[i], indices[i + 1], indices[i + 2]);
    }

    [Fact]
    public void Dividing_keeps_every_triangle_in_its_section()
    {
        var mesh = Town();
        // The first 20 blocks of 36 indices form one section, 720 in all, and the other 29 blocks
        // the second, with 1044.
        mesh.Sections = [new MeshSection(0, 36 * 20), new MeshSection(36 * 20, mesh.Triangles.Length - 36 * 20)];
        // Copied out before the division, which may reorder the indices. Sorting makes the order
        // of triangles irrelevant, but the order of corners within one still counts, so a flipped
        // triangle would fail.
        var before = mesh.Sections.Select(section => TrianglesOf(mesh.Triangles, section).Order().ToArray()).ToArray();

        MeshClusters.Divide(mesh, 8f);

        var after = mesh.Sections.Select(section => TrianglesOf(mesh.Triangles, section).Order().ToArray()).ToArray();
        Assert.Equal(before, after);
        Assert.Equal(mesh.Triangles.Length, mesh.Clusters.Sum(cluster => cluster.Indices.Count));
        // A cluster that crossed into another section would be drawn with the wrong material.
        Assert.All(mesh.Clusters, cluster => Assert.Contains(mesh.Sections, section =>
            cluster.Indices.Start >= section.Start && cluster.Indices.Start + cluster.Indices.Count <= section.Start + section.Count));

        // Even an equal array drops the clusters, since their ranges belong to the indices they
        // were made from.
        mesh.Triangles = [.. mesh.Triangles];
        Assert.Empty(mesh.Clusters);
    }

    [Theory]
    [InlineData(0f, 1.7f, -45f, 0f, false)] // from the street's end, along it
    [InlineData(33f, 1.7f, 5f, -90f, false)] // from the side, across it
    [InlineData(5f, 1.7f, 5f, 45f, false)] // in its middle
    [InlineData(5f, 1.7f, 5f, 45f, true)] // in its middle, the blocks placed off the origin
    public void A_camera_draws_every_triangle_that_it_may_see_and_leaves_out_many_it_cannot(float x, float y, float z,
        float yaw, bool isPlaced)
    {
        var mesh = Town();
        MeshClusters.Divide(mesh, 8f);
        var renderer = new SceneObject("Town").AddComponent<MeshRenderer>(town => (town.Mesh, town.Material) = (mesh, new Material()));
        // Moves the town but not the eye, so culling that forgot the renderer's position would
        // drop visible triangles.
        var offset = isPlaced ? new Vector3(7f, 0f, -3f) : Vector3.Zero;
        renderer.Transform.Position = offset;
        var eye = new Vector3(x, y, z);
        var viewpoint = new Viewpoint(eye, Quaternion.Euler(5f, yaw, 0f), Projection);
        var list = new RenderList();

        list.Begin(viewpoint, Lighting.Default, CameraClear.Color, Color.Black);
        list.Add(renderer);
        list.Finish();

        var drawn = list.RangesOf(list[0]).ToArray().SelectMany(range => TrianglesOf(mesh.Triangles, range)).ToHashSet();
        var frustum = new Frustum(viewpoint.ViewProjection);
        // A triangle counts as seen when its front faces the eye and its bounding box meets the
        // frustum. Other blocks in the way are ignored, as no occlusion buffer is given to the
        // list.
        var seen = TrianglesOf(mesh.Triangles, mesh.Section(0)).Where(triangle =>
        {
            var (a, b, c) = (mesh.Vertices[triangle.A] + offset, mesh.Vertices[triangle.B] + offset, mesh.Vertices[triangle.C] + offset);
            return Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0f
                && frustum.Intersects(Bounds.FromMinMax(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c))));
        }).ToArray();
        Assert.All(seen, triangle => Assert.Contains(triangle, drawn));
        // Clusters are kept or dropped whole, so some unseen triangles may be drawn, but no more
        // than two thirds: 1764 / 3 * 2 / 3 = 392 of 588.
        Assert.InRange(drawn.Count, seen.Length, mesh.Triangles.Length / 3 * 2 / 3);
        // The set holds each triangle once, so an equal count shows that no range overlaps
        // another.
        Assert.Equal(drawn.Count * 3, list.CountOf(list[0]));
    }

    [Fact]
    public void Clusters_behind_a_wall_are_left_out_and_a_double_sided_mesh_keeps_those_that_face_away()
    {
        var mesh = new Mesh();
        List<Vector3> vertices = [];
        List<int> triangles = [];
        Block(new Vector3(0f, 0f, 20f), new Vector3(1f), Quaternion.Identity, vertices, triangles);
        Block(new Vector3(12f, 0f, 20f), new Vector3(1f), Quaternion.Identity, vertices, triangles);
        (mesh.Vertices, mesh.Triangles) = ([.. vertices], [.. triangles]);
        MeshClusters.Divide(mesh, 4f);
        var material = new Material();
        var renderer = new SceneObject("Blocks").AddComponent<MeshRenderer>(blocks => (blocks.Mesh, blocks.Material) = (mesh, material));
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>(box => box.Size = new Vector3(8f, 6f, 1f));
        wall.Transform.Position = new Vector3(0f, 0f, 10f);
        OcclusionBuffer.Add(wall);
        _walls.Add(wall);
        var viewpoint = new Viewpoint(Vector3.Zero, Quaternion.Identity, Projection);
        var (occlusion, list) = (new OcclusionBuffer(), new RenderList());
        // Walls must be registered before this call, as the buffer hides only what it has drawn.
        occlusion.Draw(viewpoint);

        // Fills the list afresh, so a changed material takes effect. With everything left out
        // there is no first item to ask.
        int Drawn()
        {
            list.Begin(viewpoint, Lighting.Default, CameraClear.Color, Color.Black, occlusion);
            list.Add(renderer);
            list.Finish();
            return list.Count == 0 ? 0 : list.CountOf(list[0]);
        }

        // Of the open block only the front and the near side face the eye; the block behind the wall is left out.
        Assert.Equal(2 * 6, Drawn());

        material.DoubleSided = true;
        // All six faces of the open block are kept, at 6 indices each. The covered block would
        // make it 72, so being double-sided does not exempt it from occlusion.
        Assert.Equal(6 * 6, Drawn());
    }

    [Fact]
    public void The_sky_draws_every_triangle_in_view_and_leaves_out_those_behind_the_eye_and_those_that_walls_cover()
    {
        var sky = SkyDome.Of(Lighting.Default).Mesh;
        var eye = new Vector3(3f, 1.7f, -2f);
        var viewpoint = new Viewpoint(eye, Quaternion.Euler(-10f, 30f, 0f), Projection);
        var (occlusion, list) = (new OcclusionBuffer(), new RenderList());

        HashSet<(int, int, int)> Drawn()
        {
            // Drawn again on each call, so that the second one takes in the wall added in between.
            // The sky enters the list through the clear mode, without Add.
            occlusion.Draw(viewpoint);
            list.Begin(viewpoint, Lighting.Default, CameraClear.Sky, Color.Black, occlusion);
            list.Finish();
            return list.Count == 0 ? [] : list.RangesOf(list[0]).ToArray().SelectMany(range => TrianglesOf(sky.Triangles, range)).ToHashSet();
        }

        // Scaled first and then moved, which centres the dome on the eye. The scale does not alter
        // the direction of any vertex from there.
        var around = Matrix4x4.CreateScale(20f) * Matrix4x4.CreateTranslation(eye);
        var frustum = new Frustum(viewpoint.ViewProjection);
        var inView = TrianglesOf(sky.Triangles, sky.Section(0)).Where(triangle => frustum.Intersects(
            Bounds.FromMinMax(Vector3.Min(sky.Vertices[triangle.A], Vector3.Min(sky.Vertices[triangle.B], sky.Vertices[triangle.C])),
                Vector3.Max(sky.Vertices[triangle.A], Vector3.Max(sky.Vertices[triangle.B], sky.Vertices[triangle.C]))).Transformed(around)))
            .ToArray();
        var drawn = Drawn();
        Assert.All(inView, triangle => Assert.Contains(triangle, drawn));
        Assert.InRange(drawn.Count, inView.Length, sky.Triangles.Length / 3 / 2);

        // A wall 30 metres off hides the sky, which lies beyond it, where it covers the view.
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>(box => box.Size = new Vector3(400f, 300f, 1f));
        // Set along the line of sight and turned with it, the wall covers the whole view: at 30
        // metres that is about 62 by 35, against 400 by 300.
        wall.Transform.Position = eye + viewpoint.Rotation * new Vector3(0f, 0f, 30f);
        wall.Transform.Rotation = viewpoint.Rotation;
        OcclusionBuffer.Add(wall);
        _walls.Add(wall);
        Assert.Empty(Drawn());
    }
}
