/*
 * Covers the scene helpers: level-of-detail groups, spawn zones, picture scaling, the parking
 * place for unused objects and the shuffle. The level tests build a model with three child levels
 * and look at which one remains a child, since levels that are not shown are taken out of the
 * hierarchy. Some set a main camera and step a frame, while others call CalculateLod directly or
 * check straight after creation. Dispose puts back the graphics device and render quality, which
 * are static and would leak into other tests.
 */
namespace Korvena.Tests;

public sealed class SceneUtilityTests : EngineTest
{
    public override void Dispose()
    {
        Graphics.Device = null;
        RenderQuality.Reset();
        base.Dispose();
    }

    /// <summary>
    /// A distance of 60 lies past the last layer and gives level 0 again. The quality setting is a
    /// floor on the level: 1 turns level 0 into 1, and 7 is held at the coarsest level, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 0)]
    [InlineData(0, 20f, 1)]
    [InlineData(0, 49.9f, 2)]
    [InlineData(0, 60f, 0)]
    [InlineData(1, 5f, 1)]
    [InlineData(7, 5f, 2)]
    public void A_group_shows_only_the_level_for_the_distance_and_the_quality(int finestAllowed, float distance, int level)
    {
        RenderQuality.MaxLodLevel = finestAllowed;
        var model = new SceneObject("Model");
        var group = model.AddComponent<SkinnedMeshLodGroup>(group =>
        {
            group._layers = [new LodLayer(0.2f, 0.5f, 1f)];
            group._skinnedMeshLods = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"LOD{i}", model.Transform).Transform)];
            group._skinnedMeshRenderers = [.. group._skinnedMeshLods.Select(lod => lod.SceneObject.AddComponent<SkinnedMeshRenderer>())];
        });
        // Renderers are switched off before the level is chosen, and the one that comes into view
        // must stay off.
        group.SetMeshRenderesEnabled(false);

        group.CalculateLod(distance);

        Assert.Same(LodUtility.GetLod(model.Transform, 0, level, combined: false), Assert.Single(model.Transform.Children));
        Assert.False(group.SkinnedMeshRenderer!.Enabled);
    }

    [Fact]
    public void A_character_sends_every_level_to_the_device_when_it_is_made_rather_than_when_it_first_switches()
    {
        var device = new CameraTests.RecordingDevice();
        // Set before the group is added, because the meshes have to reach the device while it is
        // being made; no frame is run afterwards.
        Graphics.Device = device;
        // Separate copies, so that the device's record can tell the levels apart.
        Mesh[] meshes = [.. Enumerable.Range(0, 3).Select(i => Primitives.Quad.Copy())];
        var model = new SceneObject("Model");
        model.AddComponent<SkinnedMeshLodGroup>(group =>
        {
            group._layers = [new LodLayer(0.2f, 0.5f, 1f)];
            group._skinnedMeshLods = [.. meshes.Select((_, i) => new SceneObject($"LOD{i}", model.Transform).Transform)];
            group._skinnedMeshRenderers = [.. group._skinnedMeshLods.Select((lod, i) =>
                lod.SceneObject.AddComponent<SkinnedMeshRenderer>(skin => skin.Mesh = meshes[i]))];
        });

        Assert.Equal(meshes, device.PreparedMeshes);
    }

    /// <summary>
    /// The second row walks across the line at 15. Level 0 lasts through 15.9 and gives way at
    /// 16.2; on the way back level 1 lasts through 14.2 and gives way at 13.9. The margin stops
    /// flicker near the line, so a level depends on the one before it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, 20f, 40f, 300f, 10f }, new[] { 0, 1, 2, 2, 0 })]
    [InlineData(new[] { 14.8f, 15.2f, 14.8f, 15.9f, 16.2f, 15.2f, 14.2f, 13.9f }, new[] { 0, 0, 0, 0, 1, 1, 1, 0 })]
    public void A_character_shows_coarser_levels_as_the_main_camera_moves_away_but_not_while_on_the_line(float[] distances,
        int[] expected)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var model = new SceneObject("Model");
        var group = model.AddComponent<SkinnedMeshLodGroup>(group =>
        {
            group._layers = [new LodLayer(0.3f, 0.6f, 4f)];
            group._skinnedMeshLods = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"LOD{i}", model.Transform).Transform)];
            group._skinnedMeshRenderers = [.. group._skinnedMeshLods.Select(lod => lod.SceneObject.AddComponent<SkinnedMeshRenderer>())];
        });

        // The projection moves the camera and steps a frame for each distance in turn. It must be
        // evaluated once and in order, which building the array does.
        int[] levels = [.. distances.Select(distance =>
        {
            camera.Transform.Position = Vector3.Forward * distance;
            Step();
            return group.CurrentLevel;
        })];

        Assert.Equal(expected, levels);
        Assert.Same(group.SkinnedMeshRenderer!.Transform, Assert.Single(model.Transform.Children));
    }

    // The levels reach 15 m, 30 m and 200 m as seen on a 720-pixel picture through 60 degrees.
    [Theory]
    [InlineData(60f, 720, 20f, 1)]
    [InlineData(60f, 720, 40f, 2)]
    [InlineData(15f, 720, 40f, 0)]
    [InlineData(60f, 1440, 40f, 1)]
    [InlineData(60f, 360, 20f, 2)]
    public void A_character_shows_the_level_for_the_size_it_is_seen_at(float fieldOfView, int pictureHeight, float distance,
        int level)
    {
        // What counts is the size on the picture. Narrowing the view from 60 to 15 degrees makes
        // 40 m look like about 9 m (40 × 0.132 / 0.577), so level 0 is shown. Doubling the height
        // makes 40 m count as 20 m, and halving it makes 20 m count as 40 m.
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>(camera =>
            (camera.FieldOfView, camera.Target) = (fieldOfView, new RenderTarget(pictureHeight * 16 / 9, pictureHeight)));
        camera.Transform.Position = Vector3.Forward * distance;
        var model = new SceneObject("Model");
        var group = model.AddComponent<SkinnedMeshLodGroup>(group =>
        {
            group._layers = [new LodLayer(0.3f, 0.6f, 4f)];
            group._skinnedMeshLods = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"LOD{i}", model.Transform).Transform)];
            group._skinnedMeshRenderers = [.. group._skinnedMeshLods.Select(lod => lod.SceneObject.AddComponent<SkinnedMeshRenderer>())];
        });

        Step();

        Assert.Equal(level, group.CurrentLevel);
    }

    [Fact]
    public void A_zone_puts_its_points_on_the_ground_below_it()
    {
        var box = new SceneObject("Zone") { Transform = { Position = new(10, 3, 10), LocalScale = new(4, 2, 6) } };
        var zone = box.AddComponent<BaseZone>();
        // With no ground below, the point stays at the top of the box: centre 3 plus half the
        // height of 2. In X the box ends at 10 + 2 = 12, so 12.01 is outside.
        Assert.Equal(4, zone.RandomPosition().Y);
        Assert.False(zone.IsInZone(new(12.01f, 3, 10)));

        // Centred on the origin with a height of 2, the ground has its top at 1, and points are
        // placed 0.03 above that.
        new SceneObject("Ground").AddComponent<BoxCollider>().Size = new(100, 2, 100);

        Assert.All(Enumerable.Range(0, 20).Select(_ => zone.RandomPosition()), point =>
        {
            Assert.Equal(1.03f, point.Y, 0.001f);
            // The zone's bottom is at 2, above the grounded point, so the height is put back to 3
            // to test X and Z alone.
            Assert.True(zone.IsInZone(point with { Y = 3 }));
        });
    }

    /// <summary>
    /// Bilinear scaling samples at i × (3 - 1) / 4, that is 0, 0.5, 1 and 1.5, giving 0, 50, 100
    /// and 150. Point scaling takes pixels 0 and 2 of the four. A single pixel has no neighbour to
    /// blend with and is simply repeated.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 100, 200 }, 4, new[] { 0, 50, 100, 150 })]
    [InlineData(true, new[] { 70 }, 3, new[] { 70, 70, 70 })]
    [InlineData(false, new[] { 10, 20, 30, 40 }, 2, new[] { 10, 30 })]
    public void Pictures_are_rescaled_even_when_one_pixel_high(bool bilinear, int[] reds, int width, int[] expected)
    {
        var picture = new Texture(reds.Length, 1);
        picture.SetPixels([.. reds.Select(red => Color.FromBytes(red, 0, 0))]);

        if (bilinear) TextureUtility.Bilinear(picture, width, 2);
        else TextureUtility.Point(picture, width, 2);

        // The picture is stretched from one row to two, so both rows must be alike.
        Assert.Equal([.. expected, .. expected], picture.Pixels.Select(pixel => (int)pixel.R));
    }

    [Fact]
    public void Parked_objects_come_back_in_the_order_they_left_and_only_once()
    {
        var parent = new SceneObject("Parent").Transform;
        Transform[] children = [.. "ab".Select(name => new SceneObject($"{name}", parent).Transform)];
        // The second drop of b must change nothing: it neither moves b behind a nor brings it back
        // twice.
        foreach (var child in (Transform[])[children[1], children[0], children[1]]) Trash.Instance.Drop(child);
        Assert.Null(parent.FindDeepChild("a"));

        Trash.Instance.ReturnAll(parent);

        Assert.Equal(["b", "a"], parent.Children.Where(child => child.SceneObject.ActiveSelf).Select(child => child.Name));
        // The object has already been returned, so asking again throws. Assert.Throws wants
        // exactly Exception, so a derived type would fail.
        Assert.Throws<Exception>(() => Trash.Instance.Return(children[0], parent));
    }

    [Fact]
    public void A_shuffle_reaches_every_order()
    {
        // There are six orders of three items. A fair shuffle misses a given one in 500 tries with
        // a chance of (5/6)^500, so a failure points to the shuffle and not to bad luck.
        var orders = Enumerable.Range(0, 500).Select(_ =>
        {
            List<int> items = [1, 2, 3];
            items.Shuffle();
            return string.Concat(items);
        });

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Distinct().Order());
    }
}
