/*
 * Checks the meshes that MeshBuilder makes by measuring them: enclosed volume and normals for
 * solids, pixels of a Snapshot for paint and sections, and index counts for buried faces. Nothing
 * here needs a scene or a device.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Pairs of x and y around an L-shaped outline, with an area of 3 * 1 + 1 * 2 = 5 and a
    /// perimeter of 12.
    /// </summary>
    static readonly Vector2[] Hook = Contour.Of(0, 0, 3, 0, 3, 3, 2, 3, 2, 1, 0, 1);

    /// <summary>
    /// Volumes come from geometry. The hook extruded by 2 gives 5 * 2 = 10; a bevel of 0.1 cuts 0.1
    /// * 0.1 / 2 * 12 = 0.06 from each end, leaving 9.88. Round shapes have 64 sides to stay within
    /// the tolerance of one percent.
    /// </summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Model, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(new(5f, 0f, 1f), new(1f, 2f, 3f)), 6f),
        ["bevelled box"] = (mesh => mesh.Box(default, new(2f), bevel: 0.2f), 7.56f),
        ["mirrored boxes"] = (mesh => mesh.BothSides(side => side.Box(new(2f, 0f, 0f), Vector3.One)), 2f),
        ["concave outline"] = (mesh => mesh.Extrude(Hook, 2f), 10f),
        ["reversed outline with a bevel"] = (mesh => mesh.Profile([.. Hook.Reverse()], 2f, bevel: 0.1f), 9.88f),
        ["cone pointing down"] = (mesh => mesh.Cone(default, Vector3.Down * 3f, 1f, sides: 64), MathF.PI),
        ["capsule"] = (mesh => mesh.Capsule(default, Vector3.Right, 1f, sides: 64), MathF.PI * 7f / 3f),
        ["torus"] = (mesh => mesh.Torus(default, Vector3.Up, 1f, 1f, 64, 64), MathF.PI * MathF.PI / 2f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outward(string name)
    {
        var (model, volume) = Solids[name];
        var mesh = new MeshBuilder().At(new Vector3(3f, -2f, 1f), new Vector3(10f, 20f, 30f), model).Build();
        var triangles = mesh.Triangles.Select(index => mesh.Packed[index]).Chunk(3).ToList();

        // Sums the signed tetrahedra between the origin and each triangle. For a closed surface
        // this is its volume wherever it stands, while a gap or an inward face changes the sum.
        Assert.Equal(volume, triangles.Sum(corners => Vector3.Dot(corners[0].Position, Area(corners))) / 3f, volume * 0.01f);
        // Above 0.7 the normal is within about 45 degrees of the face. Triangles with almost no
        // area have no usable direction and are let through.
        Assert.All(triangles, corners =>
            Assert.True(Vector3.Dot(Area(corners).Normalized, corners[0].Normal) > 0.7f || Area(corners).Length() < 1e-4f));

        static Vector3 Area(Vertex[] corners) =>
            Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position) / 2f;
    }

    [Fact]
    public void A_snapshot_from_above_shows_the_highest_surface_with_z_up_and_x_to_the_right()
    {
        var mesh = new MeshBuilder()
            .Paint(Color.Red).Box(new(2f, 1f, 2f), new(2f))
            .Section(1).Paint(Color.White).Box(default, new(6f, 1f, 6f))
            .Build();

        var picture = new Snapshot(8, 8)
            .Add(mesh, new Material { Shading = Shading.Unlit }, new Material { Shading = Shading.Unlit, Color = Color.Blue })
            .FromAbove(new Rect(-4f, -4f, 8f, 8f));

        // Eight pixels span -4 to 4, so pixel 6 is centred on 2.5 and pixel 1 on -2.5. Only (2.5,
        // 2.5) lies on the red box, and a flipped axis would move it.
        Assert.Equal([Color.Red, Color.Blue, Color.Blue], [picture.GetPixel(6, 6), picture.GetPixel(1, 6), picture.GetPixel(6, 1)]);
        Assert.Equal(0f, picture.GetPixel(0, 0).A);
    }

    /// <summary>
    /// A whole box has 36 indices and 24 vertices. Half out, only the inner end is buried: 36 + 30
    /// = 66. Faces that merely touch the outer side are kept, so the flush box gives 66 too.
    /// </summary>
    [Theory]
    [InlineData("inside", 0, 36, 24)]
    [InlineData("inside, on another bone", 1, 72, 48)]
    [InlineData("half out", 0, 66, 44)]
    [InlineData("flush with a side", 0, 66, 44)]
    public void Faces_buried_in_a_solid_that_moves_with_them_are_left_out(string where, int bone, int indices, int vertices)
    {
        var center = where switch { "half out" => new Vector3(1f, 0f, 0f), "flush with a side" => new Vector3(0.75f, 0f, 0f), _ => default };
        var mesh = new MeshBuilder().LeavingOutBuried()
            .Bone(0).Box(default, new Vector3(2f))
            .Bone(bone).Box(center, new Vector3(where == "half out" ? 1f : 0.5f))
            .Build();

        Assert.Equal((indices, vertices, vertices), (mesh.Triangles.Length, mesh.VertexCount, mesh.BoneWeights.Length));
        Assert.All(mesh.Triangles, index => Assert.InRange(index, 0, mesh.VertexCount - 1));
    }
}
