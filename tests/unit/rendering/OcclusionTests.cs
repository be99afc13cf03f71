/*
 * Checks when OcclusionBuffer reports a box as hidden by walls, and that a culling camera acts on
 * it. Wall registers a collider in the buffer's static set, Draw renders the registered walls from
 * a viewpoint, and Hides then answers for that picture alone. After a wall is added or moved, Draw
 * has to run again before the answer changes.
 */
namespace Korvena.Tests;

public sealed class OcclusionTests : EngineTest
{
    // From the origin, looking along +z, 16:9.
    static readonly Viewpoint Eye = new(Vector3.Zero, Quaternion.Identity, Viewpoint.Perspective(60f, 16f / 9f, 0.1f, 500f));

    readonly List<BoxCollider> _walls = [];
    readonly OcclusionBuffer _buffer = new();

    public override void Dispose()
    {
        // The set is static, so a wall left in it would go on hiding things in other tests.
        foreach (var wall in _walls) OcclusionBuffer.Remove(wall);
        base.Dispose();
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)] // well behind the middle
    [InlineData(0f, 0f, 20f, 30f, false)] // reaching out past the wall's outline
    [InlineData(0f, 0f, 5f, 1f, false)] // in front of it
    [InlineData(0f, 0f, 10.2f, 0.2f, false)] // within the wall's own depth
    [InlineData(8f, 0f, 20f, 2f, false)] // across its edge
    [InlineData(12f, 0f, 20f, 1f, false)] // beside it
    [InlineData(0f, 0f, -20f, 1f, false)] // behind the eye
    public void A_box_is_hidden_only_when_it_lies_wholly_behind_a_wall(float x, float y, float z, float size, bool hidden)
    {
        // The wall spans x from -4 to 4 and z from 9.5 to 10.5. Its near edge has a slope of 4 /
        // 9.5, or 0.42, so the box at x = 8, whose slopes run from 7 / 21 to 9 / 19, lies across
        // that edge.
        Wall(new Vector3(0f, 0f, 10f), new Vector3(8f, 6f, 1f));
        _buffer.Draw(Eye);

        Assert.Equal(hidden, _buffer.Hides(new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }

    [Fact]
    public void Walls_that_meet_hide_together_what_neither_hides_alone()
    {
        // Spans x from -0.4 to 0.6 and so straddles the join at 0, leaving a part uncovered by
        // either wall.
        var behindTheJoin = new Bounds(new Vector3(0.1f, 0f, 20f), new Vector3(1f));
        Wall(new Vector3(-2f, 0f, 10f), new Vector3(4f, 6f, 1f));
        _buffer.Draw(Eye);
        Assert.False(_buffer.Hides(behindTheJoin));

        Wall(new Vector3(2f, 0f, 10f), new Vector3(4f, 6f, 1f));
        _buffer.Draw(Eye);
        Assert.True(_buffer.Hides(behindTheJoin));
    }

    [Fact]
    public void A_wall_hides_along_its_own_outline_and_one_at_the_eye_hides_nothing()
    {
        var behind = new Bounds(new Vector3(0f, 0f, 30f), new Vector3(1f));
        var wall = Wall(new Vector3(0f, 0f, 10f), new Vector3(8f, 6f, 0.2f));
        _buffer.Draw(Eye);
        Assert.True(_buffer.Hides(behind));

        // Edge on, the wall is 0.2 wide and starts at z = 6, so at z = 29.5 it covers 0.1 / 6 *
        // 29.5 = 0.49 to each side, just short of the box's 0.5.
        wall.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        _buffer.Draw(Eye);
        Assert.False(_buffer.Hides(behind));

        // The eye is now inside the wall.
        wall.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        _buffer.Draw(Eye);
        Assert.False(_buffer.Hides(behind));
    }

    [Fact]
    public void A_camera_that_culls_leaves_out_renderers_behind_walls_but_not_those_seen_through_them()
    {
        var device = new CameraTests.RecordingDevice();
        Graphics.Device = device;
        try
        {
            new SceneObject("Camera").AddComponent<Camera>(camera => (camera.Clear, camera.CullsOccluded) = (CameraClear.Color, true));
            Wall(new Vector3(0f, 0f, 10f), new Vector3(8f, 6f, 1f));
            Ball("hidden", new Vector3(0f, 0f, 20f));
            // Within the wall's outline like the hidden ball, so only this flag keeps it in the
            // picture.
            Ball("outlined", new Vector3(0.5f, 0f, 20f)).Material.ThroughWalls = true;
            Ball("open", new Vector3(12f, 0f, 20f));

            Graphics.DrawCameras();

            // The outlined ball comes last although it is nearer than the open one. The wall is a
            // collider without a renderer and has no name here.
            Assert.Equal(["open, outlined"], device.Pictures);
        }
        finally
        {
            // Reset even when an assertion throws, since Dispose does not do it in this class.
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// Notes the wall in _walls as well, which is what Dispose goes through.
    /// </summary>
    BoxCollider Wall(Vector3 center, Vector3 size)
    {
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>(box => box.Size = size);
        wall.Transform.Position = center;
        OcclusionBuffer.Add(wall);
        _walls.Add(wall);
        return wall;
    }

    /// <summary>
    /// The material carries the name because the recording device lists materials, not objects.
    /// </summary>
    static MeshRenderer Ball(string name, Vector3 center)
    {
        var ball = new SceneObject(name).AddComponent<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Material) = (Primitives.Sphere, new Material { Name = name }));
        ball.Transform.Position = center;
        return ball;
    }
}
