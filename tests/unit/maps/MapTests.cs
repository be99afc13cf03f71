/*
 * Holds every map in the catalogue to the same rules, by comparing the loaded scene with
 * MapRoutes, which works from the map's solids alone, and with the server's Terrain. Load
 * registers the physics and map content, brings up the scene and returns the routes; a test has to
 * call it before it looks for zones or casts rays. Walk then moves a real CharacterMotor along a
 * route. The random points differ from case to case, so failure messages carry the position. The
 * last two tests are about the bake cache and need no scene.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class MapTests : EngineTest
{
    /// <summary>
    /// Read from the catalogue, so a map added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Maps => [.. MapCatalog.Names];

    static MovementContent.Figures Body => MovementContent.Table;

    [Theory, MemberData(nameof(Maps))]
    public void A_character_walks_from_each_spawn_to_both_sites_and_to_the_other_spawn(string map)
    {
        var routes = Load(map);
        foreach (var spawn in SceneObject.FindComponents<SpawnZone>())
        {
            BaseZone[] goals = [.. SceneObject.FindComponents<BombSite>(), .. SceneObject.FindComponents<SpawnZone>()
                .Where(other => other != spawn)];
            // Two sites and the other team's spawn. The count guards the loop below, which would
            // pass without a goal to walk to.
            Assert.Equal(3, goals.Length);
            foreach (var goal in goals)
            {
                // Route is asked for an upright way and starts at the walkable spot nearest to the
                // random point. If no such way exists, its lookup throws KeyNotFoundException
                // before anyone walks.
                var route = routes.Route(spawn.RandomPosition(), goal.Bounds.Center with { Y = 0 });
                var end = Walk(Body.StandHeight, route);
                // Raised a little, so that feet resting on the floor are not judged at the very
                // edge of the zone's box.
                Assert.True(goal.IsInZone(end + Vector3.Up * 0.1f), $"From {spawn.Name} to {goal.Name}: stuck at {end}");
            }
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void Stairs_can_be_climbed_and_the_low_passage_takes_a_crouch(string map)
    {
        var routes = Load(map);
        var (foot, top) = routes.Stairs();
        var (entrance, exit) = routes.CrouchPassage();

        // Walk returns a position even when it gets stuck, so the height tells whether the top was
        // reached.
        Assert.InRange(Walk(Body.StandHeight, foot, top).Y, 2, 3);
        Assert.InRange(Vector3.Distance(Walk(Body.CrouchHeight, entrance, exit), exit), 0, 0.3f);
        // Entrance and exit lie 3 apart with the lintel halfway. A standing walker has to stop on
        // the near side, so at least 1.5 must remain.
        Assert.InRange(Vector3.Distance(Walk(Body.StandHeight, entrance, exit), exit), 1.5f, 3);
    }

    [Theory, MemberData(nameof(Maps))]
    public void Spawns_are_on_clear_ground_in_their_buy_zones_and_hidden_from_each_other(string map)
    {
        var routes = Load(map);
        var spawns = SceneObject.FindComponents<SpawnZone>().ToArray();
        for (int i = 0; i < 200; i++)
        {
            foreach (var zone in spawns.Concat<BaseZone>(SceneObject.FindComponents<SantaClauseSpawnZone>()))
            {
                var feet = zone.RandomPosition();
                // Eight lines run from 2.5 above the feet down to a ring just wider than the body,
                // 45 degrees apart and 0.3 above the floor. Together they form a tent that a wall,
                // a crate or a low ceiling would cut.
                Assert.True(feet.Y is > 0 and < 0.2f && Enumerable.Range(0, 8).All(turn => !Physics.Linecast(
                    feet + Vector3.Up * 2.5f, feet + Quaternion.Euler(0, turn * 45, 0) * new Vector3(0, 0.3f, Body.Radius + 0.1f),
                    Layers.DefaultLayerMask)), $"{zone.Name} has no room at {feet}");
                // The Santa mode's zones need room too, but no buy zone.
                if (zone is SpawnZone spawn)
                    Assert.Contains(SceneObject.FindComponents<WeaponBuyZone>(), buy =>
                        buy.Team == spawn.Team && buy.IsInZone(feet));
            }

            var eyes = Array.ConvertAll(spawns, spawn => spawn.RandomPosition() + Vector3.Up * MapRoutes.EyeHeight);
            // Only solids that can't be seen through count, so glass between the two spawns is not
            // enough to hide them. Eyes 0 and 1 are the two teams.
            Assert.Contains(routes.Between(eyes[0], eyes[1]), solid =>
                solid.Surface is SurfaceType.Plaster or SurfaceType.Brick or SurfaceType.Concrete);
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void Every_spawn_faces_into_the_map_and_not_at_a_wall(string map)
    {
        const float clearAhead = 5;
        Load(map);
        foreach (var zone in SceneObject.FindComponents<SpawnZone>().Concat<BaseZone>(SceneObject.FindComponents<SantaClauseSpawnZone>()))
        {
            for (var i = 0; i < 200; i++)
            {
                var spawn = zone.RandomPoint();
                var eye = spawn.Position + Vector3.Up * MapRoutes.EyeHeight;
                // Ten degrees to either side is about 0.87 off the centre line at a distance of 5,
                // so a wall close beside the view is found as well.
                foreach (var aside in (float[])[-10, 0, 10])
                {
                    var ahead = spawn.Rotation * Quaternion.Euler(0, aside, 0) * Vector3.Forward;
                    Assert.False(Physics.Raycast(eye, ahead, out var wall, clearAhead, Layers.DefaultLayerMask),
                        $"{zone.Name} at {zone.Bounds.Center} faces {wall.Point} from {spawn.Position}");
                }
            }
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void The_server_takes_every_spawn_point_and_every_reachable_spot_for_a_place_to_be(string map)
    {
        var routes = Load(map);
        // The server has no scene; it judges places by the solids and the play area alone, which
        // is why it is compared with the zones of the loaded map.
        var terrain = new Korvena.Server.Terrain(MapCatalog.SolidsOf(map), [], MapCatalog.PlayAreaOf(map));
        var (teams, santa) = (ModeTable.Get(GameModeIds.DeathMatch), ModeTable.Get(GameModeIds.SantaClause));
        for (int i = 0; i < 50; i++)
        {
            foreach (var zone in SceneObject.FindComponents<SpawnZone>())
            {
                var feet = zone.RandomPosition();
                // A team's zone must be refused to the other team, or players could appear among
                // their opponents.
                Assert.True(terrain.IsSpawnPoint(feet, zone.Team, teams) && !terrain.IsSpawnPoint(feet, zone.Team.GetOtherTeam(), teams)
                    && terrain.CanStandAt(feet), $"{zone.Name} at {feet}");
            }

            // In the Santa mode either team may appear in any of these zones.
            foreach (var feet in SceneObject.FindComponents<SantaClauseSpawnZone>().Select(zone => zone.RandomPosition()))
                Assert.True(terrain.IsSpawnPoint(feet, Team.Ct, santa) && terrain.IsSpawnPoint(feet, Team.Tr, santa), $"{feet}");
        }

        // The height of a jump is v² / 2g: a speed of 4 against a G of 10 would give 0.8. A player
        // at the top of a jump must still be accepted.
        var jump = PlayerPhysicsConfig.JumpSpeed * PlayerPhysicsConfig.JumpSpeed / (2 * PlayerPhysicsConfig.G);
        Assert.All(routes.Reachable, spot => Assert.True(terrain.CanStandAt(spot.Feet + Vector3.Up * jump), $"{spot}"));
        // The counterpart to the line above: a check that accepted every height would fail here.
        Assert.False(terrain.CanStandAt(routes.Reachable[0].Feet + Vector3.Up * 100));
    }

    [Theory, MemberData(nameof(Maps))]
    public void There_is_nowhere_to_fall_out_or_get_shut_in(string map)
    {
        var routes = Load(map);
        var area = MapCatalog.PlanOf(map).Area;
        for (int i = 0; i < 2000; i++)
        {
            var above = new Vector3(area.X + Rng.Value * area.Width, 30, area.Y + Rng.Value * area.Height);
            // From a height of 30 the ray ends at -0.1, so ground at height 0 is only just within
            // reach and a hole is not.
            Assert.True(Physics.Raycast(above, Vector3.Down, 30.1f, Layers.DefaultLayerMask), $"No ground under {above}");
            // The direction turns by one degree each time, more than five full turns in all. Cast
            // at a height of 30, it also requires the fence to be that tall.
            Assert.True(Physics.Raycast(above, Quaternion.Euler(0, i, 0) * Vector3.Forward, out var fence, 120,
                Layers.DefaultLayerMask));
            // Clamp gives the nearest point of the play area, so the distance is 0 for a hit
            // inside it and grows only beyond the border.
            Assert.InRange(Vector2.Distance(fence.Point.XZ, Vector2.Clamp(fence.Point.XZ, area.Min, area.Max)), 0, 0.01f);
        }

        Assert.Empty(routes.Pockets);
    }

    [Theory, MemberData(nameof(Maps))]
    public void Bullets_meet_the_same_surfaces_as_on_the_server_and_occluders_hide_only_what_walls_do(string map)
    {
        var routes = Load(map);
        var eye = Vector3.Up * MapRoutes.EyeHeight;
        foreach (var surface in (SurfaceType[])[SurfaceType.Concrete, SurfaceType.ThinWood, SurfaceType.Glass])
        {
            // Across picks two spots with a single wall of this surface between them, so the first
            // hit in the scene can only be that wall.
            var (first, second) = routes.Across(surface);
            Assert.True(Physics.Linecast(first + eye, second + eye, out var hit, Layers.BulletLayerMask));
            Assert.Equal(surface, SurfaceTypeUtility.FromTag(hit.Tag));
        }

        // ToArray is needed because the ends are random: without it each pass would draw new
        // lines, and the count and the check would speak of different ones.
        var lines = Enumerable.Range(0, 2000).Select(_ => (From: AnySpot() + eye, To: AnySpot() + eye))
            .Where(line => Physics.Linecast(line.From, line.To, Layers.DynamicOcclusionMask)).ToArray();
        // At least half of the lines must be hidden, and at least one must be open; occluders that
        // hide nothing or everything would make the next check worthless.
        Assert.InRange(lines.Length, 1000, 1999);
        // One way only: a wall may stop bullets without being an occluder, but an occluder without
        // a wall would hide a player who can be shot.
        Assert.All(lines, line => Assert.True(Physics.Linecast(line.From, line.To, Layers.BulletLayerMask)));

        Vector3 AnySpot() => routes.Reachable[Rng.Range(0, routes.Reachable.Length)].Feet;
    }

    [Theory, MemberData(nameof(Maps))]
    public void The_scenery_keeps_to_its_budget_and_is_darker_indoors(string map)
    {
        var design = MapCatalog.Designs.Single(each => each.Name == map);
        var scenery = MapScenery.Of(design);
        Assert.InRange(scenery.Parts.Length, 20, 160);
        // Counts the vertices of all parts together. The lower bound catches scenery that came out
        // nearly empty.
        Assert.InRange(scenery.Parts.Sum(part => part.Mesh.VertexCount), 30_000, 85_000);

        var shade = scenery.Lighting.Shade!;
        Assert.All(design.Plan().Lamps, lamp => Assert.InRange(shade.At(lamp.Position).Ambient, 0.5f, 0.9f));
        // Averaged at 1 above the feet over all walkable spots, so that a map is neither wholly in
        // the sun nor wholly in the shade.
        Assert.InRange(MapRoutes.Of(map).Reachable.Average(spot => shade.At(spot.Feet + Vector3.Up).Sun), 0.25f, 0.75f);
    }

    [Fact]
    public void A_bake_is_made_once_and_again_only_when_its_file_is_damaged()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-");
        Application.CacheFolder = folder.FullName;
        int bakes = 0;
        try
        {
            // Four callers ask at once while the folder is still empty. One has to bake, and the
            // others have to get its result.
            Parallel.For(0, 4, _ => Assert.Equal([Color.Red, Color.Blue], Fetch()));
            Assert.Equal(1, bakes);

            var path = folder.GetFiles("light.*", SearchOption.AllDirectories).Single().FullName;
            // Overwrites the sixth byte and keeps the length, so the damage can't be noticed from
            // the file's size. The right colours and a second bake show that the file was
            // rejected.
            File.WriteAllBytes(path, [.. File.ReadAllBytes(path).Select((value, i) => i == 5 ? (byte)7 : value)]);
            Assert.Equal([Color.Red, Color.Blue], Fetch());
            Assert.Equal(2, bakes);
        }
        finally
        {
            // The folder is a static setting, so it is cleared before the directory goes; later
            // tests would otherwise point at a deleted path.
            Application.CacheFolder = null;
            folder.Delete(recursive: true);
        }

        Color32[] Fetch() => BakeCache.Fetch("light", writer =>
        {
            // Fetch may run this on several threads, and a plain increment could lose a count and
            // hide a second bake.
            Interlocked.Increment(ref bakes);
            writer.WriteBlock<Color32>([Color.Red, Color.Blue]);
        }, reader => reader.ReadBlock<Color32>());
    }

    [Fact]
    public void A_maps_lightmap_and_lettering_let_go_by_the_device_are_read_back_the_same()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-");
        // Set before the scenery is asked for, since released pixels can only be read back from
        // something that was stored.
        Application.CacheFolder = folder.FullName;
        try
        {
            var scenery = MapScenery.Of(MapCatalog.Designs[0]);
            var lightmap = scenery.Parts[0].Material.Lightmap!;
            var lettering = scenery.Parts.Single(part => part.Mesh.Name == nameof(MapPattern.Lettering)).Material.MainTexture!;
            foreach (var picture in (Texture[])[lightmap, lettering])
            {
                // Copied before the release, to have something to compare with. HoldsPixels is
                // checked before Pixels is read again, as that read brings the data back.
                var held = picture.Pixels.ToArray();
                picture.ReleasePixels();
                Assert.False(picture.HoldsPixels);
                Assert.Equal(held, picture.Pixels);
            }
        }
        finally
        {
            Application.CacheFolder = null;
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The scene is loaded afresh for each call, but the routes are kept per map name, so the
    /// costly search is done once for all tests.
    /// </summary>
    static MapRoutes Load(string map)
    {
        PhysicsContent.Register();
        MapContent.Register();
        Stage.LoadNow(map);
        return MapRoutes.Of(map);
    }

    /// <summary>Returns where the character ends up; it gives up on a corner that it fails to reach.</summary>
    static Vector3 Walk(float height, params Vector3[] route)
    {
        const float stride = 0.09f;
        var walker = new SceneObject("Walker") { Layer = Layers.Player };
        walker.Transform.Position = route[0] + Vector3.Up * 0.05f;
        // The centre is at half the height, which puts the bottom of the body at the transform's
        // position; that is why positions here are feet.
        var motor = walker.AddComponent<CharacterMotor>(body =>
            (body.Radius, body.Height, body.Center, body.StepOffset) =
                (Body.Radius, height, Vector3.Up * height / 2, Body.StepHeight));
        foreach (var corner in route)
        {
            // Patience is a length: twice the way to the corner plus 1. For a corner 3 away that
            // is 7, or 78 moves where 33 would do, so sliding along a wall is allowed and being
            // stuck ends. The small push down keeps the body on stairs and floor.
            for (float patience = Left().Length() * 2 + 1; patience > 0 && Left().Length() > stride; patience -= stride)
                motor.Move(Left().Normalized * stride + Vector3.Down * 0.04f, Time.Step);
            // Going on to the next corner from here could cut through another way and hide the
            // failure.
            if (Left().Length() > stride) break;

            // Measured flat and anew at each call, so height gained on stairs doesn't count as
            // distance left.
            Vector3 Left() => (corner - walker.Transform.Position) with { Y = 0 };
        }

        // Puts the body out of the way of the next walk in the same scene.
        walker.SetActive(false);
        return walker.Transform.Position;
    }
}
