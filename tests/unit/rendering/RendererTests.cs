/*
 * Checks what renderers give out for drawing: skinned vertices, the triangles picked for an eye,
 * particle quads cut into draws, and exposures blended from a grid. A test builds its small scene
 * in code and compares the result with numbers worked out from geometry. For particles the path
 * runs from Effect through Play and StepFor to Listed, which fills a fresh RenderList, and Corners
 * reads the streamed vertices out of it. Begin has to give the list its view before Add, since
 * what is handed over depends on where the eye stands.
 */
namespace Korvena.Tests;

public sealed class RendererTests : EngineTest
{
    /// <summary>
    /// Three vertices share one place, one above the elbow, and differ only in their weights, so
    /// any difference after the bend comes from the weights. Turning the elbow by 90 degrees about
    /// X swings (0, 2, 0) to (0, 1, 1). The vertex on the root stays, and the one weighted by half
    /// lands midway at (0, 1.5, 0.5).
    /// </summary>
    [Fact]
    public void A_cloned_skin_follows_its_own_bones_by_their_weights()
    {
        var root = new SceneObject("Root").Transform;
        var elbow = new SceneObject("Elbow", root).Transform;
        elbow.LocalPosition = Vector3.Up;
        var original = root.SceneObject.AddComponent<SkinnedMeshRenderer>(skin => skin.Bones = [root, elbow]);
        // The bind poses are read from the bones as they stand, so the bones must be assigned and
        // the elbow in place before this runs.
        original.Mesh = new Mesh
        {
            Vertices = [new(0f, 2f, 0f), new(0f, 2f, 0f), new(0f, 2f, 0f)],
            BoneWeights = [new(0), new(1), new(0, 1, 0.5f)],
            Triangles = [0, 1, 2],
            BindPoses = original.CurrentBindPoses(),
        };

        var clone = original.Clone();
        clone.Bones[1].LocalEulerAngles = new Vector3(90f, 0f, 0f);

        Assert.Equal([new(0f, 2f, 0f), new(0f, 1f, 1f), new(0f, 1.5f, 0.5f)], clone.Bake().Vertices, (a, b) =>
            Vector3.Distance(a, b) < 1e-4f);
        // The original must still bake unbent. Had the clone shared its bones, bending the clone's
        // elbow would have moved these vertices too.
        Assert.All(original.Bake().Vertices, vertex => Assert.Equal(new Vector3(0f, 2f, 0f), vertex));
    }

    /// <summary>
    /// Rigid and skinned meshes have to pick the same kind of faces. A scale of -1 mirrors the mesh
    /// and reverses the winding of its triangles in the world, so a test of facing that forgot the
    /// mirror would pick the far half.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false, false)]
    [InlineData(false, 1f, true, false)]
    [InlineData(false, 1f, false, true)]
    [InlineData(true, 1f, false, false)]
    [InlineData(true, -1f, false, false)] // mirrored
    [InlineData(true, -1f, true, false)]
    public void A_mesh_is_handed_over_with_the_faces_turned_to_the_eye(bool isRigid, float scale, bool isDoubleSided,
        bool isOrthographic)
    {
        var ball = Primitives.Sphere;
        var root = new SceneObject("Root").Transform;
        var material = new Material { DoubleSided = isDoubleSided };
        Renderer renderer = isRigid
            ? root.SceneObject.AddComponent<MeshRenderer>(rigid => (rigid.Mesh, rigid.Material) = (ball, material))
            : root.SceneObject.AddComponent<SkinnedMeshRenderer>(skin => (skin.Bones, skin.Material) = ([root], material));
        // The mesh is set only here because its bind poses come from the renderer itself, which
        // must exist and have its bone first. Its vertices and triangles are the ball's own, so
        // one expectation serves both kinds.
        if (renderer is SkinnedMeshRenderer skinned)
        {
            skinned.Mesh = new Mesh
            {
                Vertices = ball.Vertices,
                BoneWeights = new BoneWeight[ball.VertexCount],
                Triangles = ball.Triangles,
                BindPoses = skinned.CurrentBindPoses(),
            };
        }

        root.Position = new Vector3(3f, 0f, 0f);
        root.LocalEulerAngles = new Vector3(0f, 90f, 30f);
        root.LocalScale = new Vector3(scale, 1f, 1f);
        var eye = new Vector3(2f, 1f, -4f);
        var lens = isOrthographic ? Viewpoint.Orthographic(3f, 1f, 0.1f, 100f) : Viewpoint.Perspective(60f, 1f, 0.1f, 100f);
        var list = new RenderList();

        list.Begin(new Viewpoint(eye, Quaternion.LookRotation(root.Position - eye, Vector3.Up), lens), Lighting.Default,
            CameraClear.Color, Color.Black);
        list.Add(renderer);

        // Ranges count indices, three to a triangle: one with Start 6 and Count 9 gives triangles
        // 2, 3 and 4.
        var drawn = list.RangesOf(list[0]).ToArray().SelectMany(range => Enumerable.Range(range.Start / 3, range.Count / 3)).ToArray();
        var all = Enumerable.Range(0, ball.Triangles.Length / 3).ToArray();
        // Also fails if a range holds a part of a triangle, because the divisions by three above
        // would have dropped the remainder.
        Assert.Equal(drawn.Length * 3, list.CountOf(list[0]));
        // In these cases no triangle may be left out, and they must come in the mesh's own order.
        if (isDoubleSided || isOrthographic)
        {
            Assert.Equal(all, drawn);
            return;
        }

        // In the ball's own space, whose outside faces out however it is placed. The poles' triangles have no area, and those
        // seen nearly edge-on may go either way.
        Matrix4x4.Invert(root.LocalToWorld, out var fromWorld);
        var seenFrom = Vector3.Transform(eye, fromWorld);
        // Sorts triangles by the sign of the cosine between the outward normal and the direction
        // to the eye: 1 faces it, -1 faces away, 0 is undecided. A key that no triangle has gives
        // an empty group, not an error.
        var facing = all.ToLookup(triangle =>
        {
            var (a, b, c) = (ball.Vertices[ball.Triangles[triangle * 3]], ball.Vertices[ball.Triangles[triangle * 3 + 1]],
                ball.Vertices[ball.Triangles[triangle * 3 + 2]]);
            var (normal, toEye) = (Vector3.Cross(b - a, c - a), seenFrom - a);
            float cosine = Vector3.Dot(normal, toEye) / (normal.Length() * toEye.Length());
            // The length is tested first because a triangle without area has a cosine of NaN, on
            // which MathF.Sign throws.
            return normal.Length() < 1e-6f || MathF.Abs(cosine) < 0.01f ? 0 : MathF.Sign(cosine);
        });
        // The first argument is the larger set: whatever clearly faces the eye must be drawn,
        // while undecided triangles may be drawn besides.
        Assert.Subset(drawn.ToHashSet(), facing[1].ToHashSet());
        Assert.Empty(drawn.Intersect(facing[-1]));
        // Keeps the two checks above from passing on nearly empty groups: between 40 and 60
        // percent of the ball must face the eye.
        Assert.InRange(facing[1].Count(), all.Length * 2 / 5, all.Length * 3 / 5);
    }

    /// <summary>
    /// The parent's sparks live 0.2 seconds and its child's smoke a whole second, so the parent
    /// must report itself playing long after its own particles are gone.
    /// </summary>
    [Fact]
    public void An_effect_plays_until_its_slowest_child_has_died_out()
    {
        var sparks = Effect(new() { Burst = 5, Lifetime = 0.2f });
        var smoke = Effect(new() { Rate = 10f, Loop = true, Lifetime = 1f }, sparks.Transform);
        Assert.False(sparks.IsPlaying);

        sparks.Play();
        // The burst is there as soon as Play returns, before any step. Each particle has four
        // corners, hence the division.
        Assert.Equal(5, Corners(sparks).Length / 4);
        // Ten particles a second that live one second settle at ten alive. The extra 0.05 keeps
        // the count away from the moment at which one is born and another dies.
        StepFor(3.05f);
        Assert.Equal((0, 10), (Corners(sparks).Length / 4, Corners(smoke).Length / 4));

        // Stopping ends the emission but lets living smoke finish: half of it is left after 0.5
        // seconds, and none after 1.1.
        sparks.Stop();
        StepFor(0.5f);
        Assert.Equal((true, 5), (sparks.IsPlaying, Corners(smoke).Length / 4));
        StepFor(0.6f);
        Assert.False(sparks.IsPlaying);
    }

    /// <summary>
    /// The settings are replaced after the burst was emitted. By 0.5 seconds the first lifetime of
    /// 0.2 is long over, so five survivors show that living particles follow the new one.
    /// </summary>
    [Fact]
    public void Particles_given_a_longer_life_while_they_play_live_it_out()
    {
        var sparks = Effect(new() { Burst = 5, Lifetime = 0.2f });
        sparks.Play();
        sparks.Settings = new() { Burst = 5, Lifetime = 1f };
        StepFor(0.5f);

        Assert.Equal((true, 5), (sparks.IsPlaying, Corners(sparks).Length / 4));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void Particles_stay_inside_the_box_by_which_they_are_culled(float drag)
    {
        var effect = Effect(new()
        {
            Burst = 200,
            Angle = (0f, 180f),
            Speed = (1f, 6f),
            Drag = drag,
            Acceleration = new(2f, -9f, 0f),
            Box = Vector3.One
        });
        effect.Play();
        StepFor(0.95f);

        // 200 particles with four corners each: none has died yet, so the box is tried against the
        // whole burst, and by corners, which reach further than centres.
        Assert.Equal(800, Corners(effect).Length);
        Assert.All(Corners(effect), corner => Assert.True(effect.Bounds.Contains(corner.Position)));
    }

    /// <summary>
    /// A 16-bit index reaches 65,536 corners, which is 16,384 quads, so 40,000 quads need at least
    /// three draws.
    /// </summary>
    [Fact]
    public void A_run_of_quads_too_long_for_one_draw_is_handed_over_whole_in_several()
    {
        var effect = Effect(new() { Burst = 40_000, Lifetime = 1f });
        effect.Play();
        StepFor(0.1f);

        var list = Listed(effect);
        // Six indices make a quad. The runs are sorted by where they start in the stream, so the
        // order of items in the list does not matter here.
        var runs = Enumerable.Range(0, list.Count).Select(i => (list[i].StreamStart, Quads: list.CountOf(list[i]) / 6))
            .OrderBy(run => run.StreamStart).ToArray();
        Assert.Equal(40_000, list.Stream.Length / 4);
        Assert.All(runs, run => Assert.InRange(run.Quads, 1, (ushort.MaxValue + 1) / 4));
        Assert.Equal(40_000, runs.Sum(run => run.Quads));
        // Pairs each run with the one before it: a run of 16,384 quads from corner 0 must be
        // followed by one that starts at corner 65,536, with no gap or overlap.
        Assert.All(runs.Skip(1).Zip(runs), pair => Assert.Equal(pair.Second.StreamStart + pair.Second.Quads * 4, pair.First.StreamStart));
    }

    [Fact]
    public void A_round_particle_large_on_the_screen_leaves_out_the_empty_corners_and_nothing_else()
    {
        var effect = Effect(new() { Burst = 1, Speed = 0f, Size = 1f, Rotation = 30f, Lifetime = 10f, IsRound = true });
        effect.Play();
        StepFor(0.1f);

        var square = Corners(effect);
        // At distance 2 the view is about 2.3 units high, against 34.6 at distance 30, so the same
        // particle is now large on the screen. Twelve corners are three quads.
        var octagon = Corners(effect, eyeDistance: 2f);
        Assert.Equal(4, square.Length);
        Assert.Equal(12, octagon.Length);

        // Where the quad's picture would put each corner, and how much of the quad's square the triangles cover.
        var (origin, across, along) = (square[0].Position, square[3].Position - square[0].Position, square[1].Position - square[0].Position);
        // Gives a point's place along two edges of the square, from (0, 0) at corner 0 to (1, 1)
        // at corner 2. Dividing by the squared length makes it a share of the edge, whatever the
        // particle's size or turn.
        Vector2 InSquare(Vector3 point) =>
            new(Vector3.Dot(point - origin, across) / across.LengthSquared(), Vector3.Dot(point - origin, along) / along.LengthSquared());
        Assert.All(octagon, corner =>
        {
            var at = InSquare(corner.Position);
            Assert.InRange(at.X, -1e-5f, 1 + 1e-5f);
            Assert.InRange(at.Y, -1e-5f, 1 + 1e-5f);
            Assert.True(Vector2.Distance(square[0].Uv + (square[2].Uv - square[0].Uv) * at, corner.Uv) < 1e-5f);
        });

        // Three quads of six indices give six triangles. Together they must cover a regular
        // octagon drawn around a circle of diameter 1, whose area is 2 tan(22.5°), about 0.828 of
        // the square.
        var triangles = Enumerable.Range(0, 18).Select(n => InSquare(octagon[RenderItem.QuadIndex(n)].Position)).Chunk(3).ToArray();
        static float Area(Vector2[] t) => ((t[1].X - t[0].X) * (t[2].Y - t[0].Y) - (t[2].X - t[0].X) * (t[1].Y - t[0].Y)) / 2f;
        // A point is inside when the areas it forms with the three sides have one sign, whichever
        // way the triangle winds. Zero counts for both, so points on a side are held.
        static bool Holds(Vector2[] t, Vector2 p) =>
            new[] { Area([t[0], t[1], p]), Area([t[1], t[2], p]), Area([t[2], t[0], p]) } is var parts
            && (parts.All(part => part >= 0f) || parts.All(part => part <= 0f));
        // No pixel is blended twice, and the circle that the picture fills is covered whole.
        Assert.Equal(2f * MathF.Tan(MathF.PI / 8f), triangles.Sum(t => MathF.Abs(Area(t))), 1e-4f);
        // Walks the circle a degree at a time, just inside radius 0.5, where it would touch the
        // octagon's sides and rounding could decide the answer.
        for (int step = 0; step < 360; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.PI / 180f);
            var point = new Vector2(0.5f + 0.4999f * cos, 0.5f + 0.4999f * sin);
            Assert.Contains(triangles, t => Holds(t, point));
        }
    }

    [Fact]
    public void Shade_blends_between_measurements_and_ignores_points_inside_walls()
    {
        // Exposure equals X up to the wall, which begins at X = 2, where null says that nothing
        // can be measured.
        var grid = new ShadeGrid(Bounds.FromMinMax(Vector3.Zero, new Vector3(3f)), 1f, point =>
            point.X >= 2f ? null : new Exposure(point.X, 1f));

        Assert.Equal(new Exposure(0.25f, 1f), grid.At(new Vector3(0.25f, 1f, 1f)));
        // Halfway between a measurement of 1 and a point in the wall, the result is the 1 alone;
        // counting the wall as dark would give 0.5.
        Assert.Equal(new Exposure(1f, 1f), grid.At(new Vector3(1.5f, 1f, 1f)));
        // Far outside the grid, the nearest measurement answers.
        Assert.Equal(new Exposure(0f, 1f), grid.At(new Vector3(-50f)));
    }

    static Particles Effect(ParticleSettings settings, Transform? parent = null) =>
        new SceneObject("Effect", parent).AddComponent<Particles>(effect => effect.Settings = settings);

    static Vertex[] Corners(Renderer renderer, float eyeDistance = 30f) => Listed(renderer, eyeDistance).Stream.ToArray();

    /// <summary>
    /// The eye stands back from the origin and looks at it unturned. Each call fills a new list, so
    /// counts never add up between calls.
    /// </summary>
    static RenderList Listed(Renderer renderer, float eyeDistance = 30f)
    {
        var list = new RenderList();
        var view = new Viewpoint(Vector3.Back * eyeDistance, Quaternion.Identity, Viewpoint.Perspective(60f, 1f, 0.1f, 100f));
        list.Begin(view, Lighting.Default, CameraClear.Color, Color.Black);
        list.Add(renderer);
        return list;
    }
}
