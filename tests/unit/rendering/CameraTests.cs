/*
 * Checks which renderers a camera draws, in what order, and into which target, without a real
 * graphics device. The constructor makes one colour-clearing camera and puts a RecordingDevice
 * into the static Graphics.Device; a test then places named quads along the camera's forward axis,
 * calls Graphics.DrawCameras and compares what was recorded. Place gives each quad a material of
 * its own name, and those names are what the recorded pictures consist of.
 */
namespace Korvena.Tests;

public sealed class CameraTests : EngineTest
{
    readonly Camera _camera;
    readonly RecordingDevice _device = new();

    public CameraTests()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera>(camera => camera.Clear = CameraClear.Color);
        Graphics.Device = _device;
    }

    public override void Dispose()
    {
        // The device is static, so it would outlive this test and go on recording for others.
        Graphics.Device = null;
        base.Dispose();
    }

    /// <summary>
    /// With a field of view of 90 degrees and an aspect of 2, the view at depth 5 reaches 5 up and
    /// 10 sideways. The point (9, 4) thus lands at 0.5 + 9/20 = 0.95 and 0.5 + 4/10 = 0.9, while
    /// -11 gives -0.05, just outside. Depth keeps its sign, so a point behind the camera still
    /// projects to the middle and only the frustum rejects it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0.5f, 0.5f, true)]
    [InlineData(9f, 4f, 5f, 0.95f, 0.9f, true)]
    [InlineData(-11f, 0f, 5f, -0.05f, 0.5f, false)]
    [InlineData(0f, 0f, -5f, 0.5f, 0.5f, false)]
    [InlineData(0f, 0f, 501f, 0.5f, 0.5f, false)]
    public void Projection_and_frustum_agree_on_what_is_in_view(float right, float up, float ahead, float x, float y, bool inView)
    {
        (_camera.FieldOfView, _camera.Aspect) = (90f, 2f);
        // A pose turned about all three axes, so that a mixed-up axis or order of rotation cannot
        // go unnoticed.
        _camera.Transform.SetPose(new Vector3(3f, 2f, -7f), Quaternion.Euler(20f, 130f, 5f));
        var point = _camera.Transform.TransformPoint(new Vector3(right, up, ahead));

        var projected = _camera.WorldToViewportPoint(point);

        Assert.InRange(Vector3.Distance(new Vector3(x, y, ahead), projected), 0f, 0.001f);
        Assert.InRange(Vector3.Distance(point, _camera.ViewportToWorldPoint(projected)), 0f, 0.001f);
        // Bounds without size make the frustum test one of the single point.
        Assert.Equal(inView, _camera.Frustum.Intersects(new Bounds(point, Vector3.Zero)));
    }

    [Fact]
    public void Opaque_surfaces_go_near_to_far_and_blended_ones_far_to_near_over_the_decals()
    {
        Place("near glass", 2f).Material.Blend = Blend.Alpha;
        Place("far wall", 9f);
        Place("far glass", 8f).Material.Blend = Blend.Alpha;
        var decal = Place("decal", 1f).Material;
        (decal.Blend, decal.DepthOffset) = (Blend.Alpha, true);
        var wall = Place("near wall", 3f);
        // The extra draw reuses the near wall's renderer with another material, and it comes after
        // the far wall although its distance is the near wall's.
        _camera.Rendering += () => _camera.ExtraDraws.Add((wall, new Material { Name = "highlight" }));

        Graphics.DrawCameras();

        // One string means one draw call. The decal is nearest of all, yet comes before both
        // glasses, so its depth offset outranks distance.
        Assert.Equal(["near wall, far wall, highlight, decal, far glass, near glass"], _device.Pictures);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_only_what_is_on_their_layers_enabled_and_in_view()
    {
        (_camera.Depth, _camera.CullingMask) = (1f, 1 << 8);
        // This camera is made second but has the lower depth, so its picture comes first. Its mask
        // of 1 takes layer 0 alone, as 1 << 8 takes layer 8 alone.
        new SceneObject("World").AddComponent<Camera>(world => (world.Clear, world.CullingMask) = (CameraClear.Color, 1));
        Place("off", 5f).Enabled = false;
        Place("arms", 1f).SceneObject.Layer = 8;
        Place("gone", 5f).SceneObject.DestroyNow();
        Place("behind", -5f);
        // Within the camera's range, but beyond the renderer's own limit of 20.
        Place("too far", 50f).MaxDistance = 20f;
        Place("wall", 5f);

        Graphics.DrawCameras();

        Assert.Equal(["wall", "arms"], _device.Pictures);
    }

    [Fact]
    public void A_view_kept_over_the_world_draws_its_solid_part_first_in_the_nearest_depth()
    {
        _camera.CullingMask = 1;
        new SceneObject("Arms").AddComponent<Camera>(arms => (arms.Depth, arms.Clear, arms.CullingMask) = (1f, CameraClear.Depth, 1 << 8));
        Place("wall", 5f);
        Place("hands", 1f).SceneObject.Layer = 8;
        var flash = Place("flash", 1f);
        (flash.SceneObject.Layer, flash.Material.Blend) = (8, Blend.Additive);

        Graphics.DrawCameras();

        // The arms camera has the higher depth but clears only depth, so its opaque hands go first
        // and its blended flash last, with the world's wall in between.
        Assert.Equal(["hands", "wall", "flash"], _device.Pictures);
        Assert.Equal([DrawPass.OverlayFront, DrawPass.Behind, DrawPass.OverlayRest], _device.Passes);
        Assert.Equal([true, false, false], _device.UnderInterface);
    }

    /// <summary>
    /// Half the scale halves the width of the first draw, and anti-aliasing of 8 doubles it. The
    /// last draw has the screen's width in each case; at plain settings it may be the first one
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 1f, true)]
    [InlineData(0.5f, 0, 0.5f, false)]
    [InlineData(1f, 8, 2f, false)]
    public void Quality_settings_change_how_many_pixels_are_drawn(float renderScale, int antiAliasing, float expected,
        bool isUnderInterface)
    {
        (RenderQuality.RenderScale, RenderQuality.AntiAliasing) = (renderScale, antiAliasing);

        Graphics.DrawCameras();

        Assert.Equal(Screen.Width * expected, _device.Widths[0]);
        Assert.Equal(Screen.Width, _device.Widths[^1]);
        // A picture stretched over the screen afterwards does not meet the interface's pixels.
        Assert.Equal(isUnderInterface, _device.UnderInterface[0]);
    }

    [Fact]
    public void Batching_draws_the_same_triangles_in_one_go()
    {
        var (root, brick) = (new SceneObject("Map"), new Material { Name = "brick" });
        // The root is raised so that the batch has to allow for its parent's position: the walls
        // keep their place in the world, and the bounds below stay centred on height 0.
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        foreach (var wall in new[] { Place("", 4f), Place("", 6f) })
        {
            // Both walls share one material object, which lets them become a single draw.
            wall.Material = brick;
            wall.Transform.SetParent(root.Transform);
        }

        var batch = Assert.Single(StaticBatcher.Combine(root));
        Graphics.DrawCameras();

        Assert.Equal(["brick"], _device.Pictures);
        // Flat quads at 4 and 6 span a depth of 2 around 5.
        Assert.Equal(new Bounds(new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 2f)), batch.Bounds);
    }

    [Fact]
    public void A_kept_still_is_the_next_picture_copied_once_without_drawing_again()
    {
        Place("wall", 5f);
        using var still = new RenderTarget(64, 36);
        _camera.KeepNextPicture(still);

        Graphics.DrawCameras();
        Graphics.DrawCameras();

        Assert.Equal(["wall", "wall"], _device.Pictures);
        // A null source stands for the screen. Two frames with a single copy show that the request
        // is used up by the first.
        Assert.Equal([(null, still)], _device.Copies);
        // The copy would keep what the interface covers, and a picture that left it out would have holes there.
        Assert.Equal([false, true], _device.UnderInterface);
    }

    [Fact]
    public void A_still_drawn_in_place_of_the_screen_draws_the_view_once_into_it_while_the_screen_keeps_its_last_frame()
    {
        Place("wall", 5f);
        using var still = new RenderTarget(64, 36);
        _camera.DrawNextPictureInto(still);

        Graphics.DrawCameras();
        Graphics.DrawCameras();

        Assert.Equal(["wall", "wall"], _device.Pictures);
        // The first frame goes into the still, 64 wide, and the second to the screen again. With
        // nothing drawn to the screen in the first, the device is asked once to keep its last
        // frame.
        Assert.Equal([64, Screen.Width], _device.Widths);
        Assert.Empty(_device.Copies);
        Assert.Equal(1, _device.LastFramesKept);
        Assert.Equal([false, true], _device.UnderInterface);
    }

    [Fact]
    public void Under_an_interface_that_hides_the_screen_only_pictures_that_are_kept_or_shown_elsewhere_are_drawn()
    {
        Place("wall", 5f);
        using var target = new RenderTarget(64, 36);
        // A camera with its own target is drawn even while the screen is covered, so each call
        // below records two pictures, the radar's and then the screen's.
        new SceneObject("Radar").AddComponent<Camera>(radar => (radar.Clear, radar.Target) = (CameraClear.Color, target));

        Graphics.DrawCameras(isScreenCovered: true);
        Graphics.DrawCameras(isScreenCovered: true);
        using var still = new RenderTarget(64, 36);
        _camera.KeepNextPicture(still);
        Graphics.DrawCameras(isScreenCovered: true);

        // The first picture gets the view onto the device, the next is left out, the last keeps a still, which must be whole.
        Assert.Equal(["wall", "wall", "wall", "", "wall", "wall"], _device.Pictures);
        Assert.Equal([(null, still)], _device.Copies);
    }

    [Fact]
    public void Preparing_the_scenes_reaches_the_pictures_of_renderers_that_are_switched_off_or_parked()
    {
        var (parked, off) = (Place("parked", 5f), Place("off", 5f));
        parked.Material.MainTexture = new Texture(2, 2);
        (off.Material.MainTexture, off.Material.Lightmap) = (new Texture(4, 4), new Texture(8, 8));
        parked.SceneObject.SetActive(false);
        off.Enabled = false;

        Graphics.PrepareScenes();

        // Three different widths tell the textures apart, and sorting them leaves the order of
        // preparation open.
        Assert.Equal([2, 4, 8], _device.Prepared.Select(texture => texture.Width).Order());
    }

    /// <summary>
    /// The default pose of the test camera looks along this axis, so distance is also depth, and a
    /// negative one lies behind it.
    /// </summary>
    static MeshRenderer Place(string name, float distance) => new SceneObject(name).AddComponent<MeshRenderer>(renderer =>
    {
        (renderer.Mesh, renderer.Material) = (Primitives.Quad, new Material { Name = name });
        renderer.Transform.Position = Vector3.Forward * distance;
    });

    /// <summary>
    /// Stands in for the graphics device and only notes its calls. Draw adds one entry each to
    /// Pictures, Widths, Passes and UnderInterface, so the same index in these four lists means the
    /// same call; Copies and the prepared lists count on their own.
    /// </summary>
    internal sealed class RecordingDevice : IGraphicsDevice
    {
        public List<string> Pictures { get; } = [];
        public List<int> Widths { get; } = [];
        public List<(RenderTarget?, RenderTarget)> Copies { get; } = [];
        public List<Texture> Prepared { get; } = [];
        public List<Mesh> PreparedMeshes { get; } = [];
        public List<DrawPass> Passes { get; } = [];
        public List<bool> UnderInterface { get; } = [];

        public void Draw(RenderList list, RenderTarget? target, in DrawPass pass)
        {
            // A lambda cannot capture an in parameter, hence the local copy.
            var shown = pass;
            Passes.Add(pass);
            // True needs a pass that clears as well as a list under the interface, so later passes
            // over the same picture give false.
            UnderInterface.Add(pass.Clears && list.IsUnderInterface);
            // A list may be drawn in several passes, so only the items whose stage this pass
            // includes are named. A call that draws nothing leaves an empty string.
            Pictures.Add(string.Join(", ", Enumerable.Range(0, list.Count).Where(i => shown.Includes(list[i].Stage))
                .Select(i => list[i].Material.Name)));
            Widths.Add(target?.Width ?? Screen.Width);
        }

        public void Read(RenderTarget? source, Texture destination) { }

        public void Copy(RenderTarget? source, RenderTarget destination) => Copies.Add((source, destination));

        public void Prepare(Texture texture) => Prepared.Add(texture);

        public void Prepare(Mesh mesh) => PreparedMeshes.Add(mesh);

        public void Release(RenderTarget target) { }

        public void KeepLastFrame() => LastFramesKept++;

        public int LastFramesKept { get; private set; }
    }
}
