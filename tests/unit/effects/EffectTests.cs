/*
 * Runs the visual and sound effects in small built scenes: occlusion, pooled weapon effects,
 * ambient zones, cameras and sprite sheets. The constructor registers the game content, sets the
 * detail to High and makes the main camera, which each test shares through _camera and may move or
 * extend. A test then places its objects, often with BoxAt, changes one thing, runs frames and
 * checks what is shown, heard or counted. Positions are chosen so that the expected result follows
 * from simple distances.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class EffectTests : EngineTest
{
    readonly Camera _camera;

    public EffectTests()
    {
        GameContent.Register();
        // High is the starting point on which the pool tests depend: one lowers it to Low and
        // expects smaller pools, another goes to Disabled.
        VideoSettingsManager.Instance.SetEffectDetail(QualityLvl.High);
        _camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        _camera.SceneObject.AddComponent<MainCamera>();
        _camera.SceneObject.AddComponent<OcclusionCamera>();
    }

    [Fact]
    public void An_occluder_hides_an_object_and_each_change_is_told_once()
    {
        var thing = new SceneObject("Thing");
        thing.Transform.Position = new Vector3(0, 0, 10);
        thing.AddComponent<BoxCollider>();
        var witness = thing.AddComponent<Witness>();
        var occludee = thing.AddComponent<ObjectOcclusionController>();
        occludee.PreInitialize();
        OcclusionControl.Instance.Register(occludee);
        occludee.Initialize(handleObject: true);
        Step(2);

        var wall = BoxAt<Occluder>(new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        Step(2);
        // The wall is 4 wide and centred on the line from the camera to the thing. Moved by 2.1 it
        // starts at x = 0.1, which uncovers part of the thing.
        wall.Transform.Position += Vector3.Right * 2.1f;
        Step(2);
        _camera.Transform.Forward = Vector3.Back;
        Step(2);

        // Two frames run after every change, yet each change appears once, so an unchanged state
        // must not be reported again. The last entry comes from turning the camera away, with no
        // wall in between.
        Assert.Equal([true, false, true, false], witness.Seen);
    }

    [Fact]
    public void The_area_that_holds_the_camera_is_the_only_one_drawn()
    {
        var rooms = Array.ConvertAll([0f, 10f], x =>
        {
            var room = new SceneObject("Room").AddComponent<StaticOcclusionArea>();
            // The boxes are 10 wide around x = 0 and x = 10, so they meet at x = 5. The camera at
            // 0 is in the first room, and at 9 in the second.
            BoxAt<StaticOcclusionAreaBox>(new Vector3(x, 0, 0), new Vector3(10)).Transform.SetParent(room.Transform);
            return room.SceneObject.AddComponent<MeshRenderer>();
        });
        _camera.SceneObject.AddComponent<StaticOcclusionCamera>();

        Step();
        Assert.Equal([true, false], rooms.Select(room => room.Enabled));
        _camera.Transform.Position = new Vector3(9, 0, 0);
        Step();
        Assert.Equal([false, true], rooms.Select(room => room.Enabled));
    }

    [Fact]
    public void Ten_minutes_of_fire_grow_no_pool_and_the_detail_setting_resizes_them_and_clears_the_holes()
    {
        WeaponManager.Instance.Init([], 1);
        EffectsSupport.Init(_camera);
        // Every scene object has a Transform, so this counts the objects after set-up and before
        // the first shot. An emitter that made new objects instead of reusing its own would raise
        // the number.
        var objects = SceneObject.FindComponents<Transform>().Length;
        var surfaces = Enum.GetValues<SurfaceType>();
        var (impacts, holes) = (SurfaceImpactsEmitter.Instance, BulletImpactsDecalsDrawer.Instance);

        // 6000 shots at 0.1 seconds each make the ten minutes. The remainders vary the normal, the
        // surface and the view from shot to shot, so all surface types come up.
        for (var shot = 0; shot < 6000; shot++)
        {
            var normal = shot % 2 == 0 ? Vector3.Back : Vector3.Up;
            var hit = new SurfaceHit { Point = new Vector3(0, 0, 5), Normal = normal, SurfaceType = surfaces[shot % surfaces.Length] };
            impacts.Emit(WeaponId.AKR, [hit], shot % 3 == 0 ? ViewMode.FPS : ViewMode.TPS, 0);
            MuzzleFlashEmitter.Instance.Emit(MuzzleFlashType.SniperType1, _camera.Transform, isFps: true);
            BulletTraceEmitter.Instance.Emit(Vector3.Back * 9, Vector3.Forward * 300,
                BulletTraceType.Rifle, isTps: true, isCollimatorView: false, 1);
            Step(1, 0.1f);
        }

        Assert.Equal(objects, SceneObject.FindComponents<Transform>().Length);
        Assert.Equal(holes.GetDecalsCount(), holes.Count);
        // The sizes must be noted before the setting changes, since both are read live from the
        // emitters.
        var (poolSize, ringSize) = (impacts.PoolSize, holes.GetDecalsCount());

        VideoSettingsManager.Instance.SetEffectDetail(QualityLvl.Low);
        Assert.Equal(0, holes.Count);
        Assert.True(impacts.PoolSize < poolSize && holes.GetDecalsCount() < ringSize);
    }

    [Fact]
    public void With_effects_switched_off_shots_leave_nothing_and_break_nothing()
    {
        WeaponManager.Instance.Init([], 1);
        EffectsSupport.Init(_camera);
        // The change comes after EffectsSupport.Init, so effects already set up at High detail
        // must cope with being switched off, and calls to them must still be harmless.
        VideoSettingsManager.Instance.SetEffectDetail(QualityLvl.Disabled);
        var holes = BulletImpactsDecalsDrawer.Instance;

        holes.DrawDecal(new Vector3(0, 0, 5), Vector3.Back, Vector2.One, 0);
        SurfaceImpactsEmitter.Instance.Emit(WeaponId.AKR,
            [new SurfaceHit { Point = new Vector3(0, 0, 5), Normal = Vector3.Back, SurfaceType = SurfaceType.Wood }], ViewMode.TPS, 0);
        BulletTraceEmitter.Instance.Emit(Vector3.Back * 9, Vector3.Forward * 300, BulletTraceType.Rifle, isTps: true, false, 1);
        Step(2);

        Assert.Equal((0, 0, 0), (holes.Count, SurfaceImpactsEmitter.Instance.LiveCount, BulletTraceEmitter.Instance.LiveCount));
    }

    [Fact]
    public void A_zone_sounds_while_the_listener_is_inside_and_the_level_plays_on()
    {
        var root = new SceneObject(AmbientSound.AmbientSoundName) { Tag = AmbientSoundUtility.GetTag(AmbientType.LevelDefault) };
        var zone = BoxAt<BoxCollider>(new Vector3(10, 0, 0), new Vector3(4));
        zone.SceneObject.Tag = AmbientSoundUtility.GetTag(AmbientType.Clock);
        zone.Transform.SetParent(root.Transform);
        // Play is given no argument, so the root and its zone must already stand in the scene with
        // their name and tags.
        AmbientSound.Play();
        // Root is the topmost object, so moving it carries the character and the trigger along
        // together.
        var player = AmbientSoundTrigger.Create(new SceneObject("Player") { Layer = Layers.Player }
            .AddComponent<CharacterMotor>()).Transform.Root;

        string[] HeardAfter(Action change)
        {
            change();
            // The two seconds let the change settle, so the names compared are those that play on.
            StepFor(2);
            return [.. Sound.Playing.Select(sound => sound.Description.Name)];
        }

        Assert.Equal(["LevelDefault", "Clock"], HeardAfter(() => player.Position = zone.Transform.Position));
        Assert.Equal(["LevelDefault"], HeardAfter(() => player.Position = Vector3.Zero));
        Assert.Equal(["LevelDefault", "Clock"], HeardAfter(() => player.Position = zone.Transform.Position));
        // The player is still inside the zone when it is switched off, so the zone must fall
        // silent without any movement out of it.
        Assert.Equal(["LevelDefault"], HeardAfter(() => player.SceneObject.SetActive(false)));
    }

    [Fact]
    public void The_orbit_camera_stays_behind_its_character_and_out_of_walls()
    {
        _camera.SceneObject.AddComponent<CameraCharacterFollower>().Follow(new SceneObject("Character").Transform);
        Step();
        Assert.Equal(-3f, _camera.Transform.Position.Z, 0.01f);

        BoxAt<BoxCollider>(new Vector3(0, 1.5f, -2.5f), Vector3.One);
        Step();
        // The box is 1 deep around z = -2.5, so its near face is at -2. The camera stops 0.3 short
        // of that instead of going back to -3.
        Assert.Equal(-1.7f, _camera.Transform.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_with_nobody_else_to_blame_is_watched_from_above_and_behind_it_even_against_a_wall(bool wallBehind)
    {
        var body = new SceneObject("Body").AddComponent<BipedMap>();
        body.Hip = new SceneObject("Hip").Transform;
        body.Hip.Position = new Vector3(0, 0.3f, 0);
        // The wall's near face is at z = -0.6. Without it the camera must end beyond -0.7, so one
        // that simply stayed close to the body would fail that case.
        if (wallBehind) BoxAt<BoxCollider>(new Vector3(0, 1.5f, -0.7f), new Vector3(6, 3, 0.2f));
        _camera.SceneObject.AddComponent<Animator>();
        _camera.SceneObject.AddComponent<CameraAnimationController>();
        var effect = _camera.SceneObject.AddComponent<PlayerDieEffect>();
        _camera.Transform.Position = new Vector3(0, 1.6f, 0);

        _camera.StartRoutine(effect.PlayEffect(body, body.Hip));
        StepFor(2);

        var camera = _camera.Transform.Position;
        var isShortOfTheWall = camera.Z > -0.7f;
        Assert.True(camera.Y > 1.2f && camera.Z < 0 && isShortOfTheWall == wallBehind, $"The camera ends at {camera}");
    }

    [Fact]
    public void A_sprite_sheet_runs_through_its_cells_in_the_emitters_mesh_and_then_clears()
    {
        var effect = Stage.BuildTemplate(() =>
        {
            var quad = new SceneObject("Spark");
            quad.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (Primitives.Quad, Material.Default));
            // Four cells in 0.4 seconds give each cell 0.1 seconds.
            quad.AddComponent<UVTextureAnimator>(sheet => (sheet._rows, sheet._columns, sheet._duration) = (2, 2, 0.4f));
            return quad.AddComponent<UVEffect>();
        });
        var emitter = UVEffectEmitter.Create(effect, 2);
        var mesh = emitter.GetComponent<MeshRenderer>()!.Mesh!;
        emitter.Emit(1, Vector3.One, Quaternion.Identity);

        var bottomLefts = Enumerable.Range(0, 4).Select(_ =>
        {
            // The small excess over 0.1 puts each reading just inside the next cell. The first
            // reading therefore shows the second cell, and the fourth, at 0.404 seconds, comes
            // after the end.
            Step(1, 0.101f);
            // A quad has four corners, so index 4 is the first corner of slot 1, the slot emitted
            // above. ToArray makes the frames run here and not during the assertion.
            return mesh.Uv[4];
        }).ToArray();

        Assert.Equal([new(0.5f, 0.5f), new(0, 0), new(0.5f, 0), default], bottomLefts);
        Assert.False(emitter.IsPlaying(1));
    }

    static T BoxAt<T>(Vector3 centre, Vector3 size) where T : Component
    {
        // Position and size are set before the component is added, so it never sees the box at its
        // default place.
        var box = new SceneObject(typeof(T).Name);
        (box.Transform.Position, box.Transform.LocalScale) = (centre, size);
        return box.AddComponent<T>();
    }

    sealed class Witness : Component, IOcclusionListener
    {
        public List<bool> Seen { get; } = [];

        public void OnOcclusionBecameVisible() => Seen.Add(true);
        public void OnOcclusionPostBecameVisible() { }
        public void OnOcclusionBecameInvisible() => Seen.Add(false);
    }
}
