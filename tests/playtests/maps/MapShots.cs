/*
 * Photographs every catalogued map from its spawns, towards its bomb sites, at its stairs and in
 * its low passage, then saves its postcard and radar pictures. The stage is loaded directly, so
 * the test adds a camera of its own, which Look finds again by the name Camera. Views derives the
 * named pairs of standing point and target from MapRoutes, and each pair becomes one screenshot.
 */
using Korvena.Content;
using Korvena.Tests;

namespace Korvena.Playtests;

public sealed class MapShots : Playtest
{
    public static TheoryData<string> Maps => [.. MapCatalog.Names];

    [Theory, MemberData(nameof(Maps))]
    [Trait("Category", "Shots")]
    public void A_map_is_shown_from_its_spawns_and_along_its_routes(string map)
    {
        var client = Launch("alice", window: "1280x720");
        client.Register();
        client.Do(() => Stage.Load(map));
        client.Until(() => Stage.ActiveScene.Name == map);
        client.Do(() => new SceneObject("Camera").AddComponent<Camera>(camera => (camera.FieldOfView, camera.FarClip) = (60, 600)));

        foreach (var (name, from, to) in Views(MapRoutes.Of(map)))
        {
            client.Do(() => Look(from, to));
            client.Screenshot($"maps/{map}-{name}");
        }

        var prefix = Path.Combine(ShotsFolder, "maps", map);
        // These textures are painted late, so encoding waits until both have pixels and are
        // painted.
        client.Until(() => Pictures(map).All(picture => picture.Texture.Pixels.Length > 0 && picture.Texture.IsPainted));
        client.Do(() => Array.ForEach(Pictures(map), picture =>
            File.WriteAllBytes($"{prefix}-{picture.Name}.png", picture.Texture.EncodePng())));
    }

    static IEnumerable<(string Name, Vector3 From, Vector3 To)> Views(MapRoutes routes)
    {
        foreach (var (name, feet, facing) in routes.SpawnViews())
            yield return (name, feet, feet + Quaternion.Euler(0, facing, 0) * Vector3.Forward);

        foreach (var team in (Team[])[Team.Tr, Team.Ct])
        {
            var spawn = routes.SpawnOf(team);
            foreach (var site in Enum.GetValues<BombSiteType>())
            {
                var goal = routes.SiteOf(site);
                // Picks the last corner still more than 11 units from the site: with corners 40,
                // 18, 12 and 5 away, the one at 12.
                var approach = routes.Route(spawn, goal).Last(corner => Vector3.Distance(corner, goal) > 11);
                // Candidates are low spots over 9 units from the site, nearest to the approach
                // first. The view test runs in that order and stops at the first spot that passes;
                // First throws if none does.
                var outlook = routes.Reachable.Where(spot => spot.Feet.Y < 0.2f && Vector3.Distance(spot.Feet, goal) > 9)
                    .OrderBy(spot => Vector3.Distance(spot.Feet, approach)).First(spot => HasOpenView(routes, spot.Feet, goal));
                yield return ($"{team}-to-{site}", outlook.Feet, goal);
            }
        }

        var (foot, top) = routes.Stairs();
        var (entrance, exit) = routes.CrouchPassage();
        // The with expression binds tighter than the minus, so only the step back is flattened and
        // foot keeps its height.
        yield return ("stairs", foot - (top - foot).Normalized with { Y = 0 }, top with { Y = 0.5f });
        // Stands back from the entrance by 0.6 of the passage's length, in line with it.
        yield return ("low-passage", entrance - (exit - entrance) * 0.6f, exit);
    }

    static bool HasOpenView(MapRoutes routes, Vector3 from, Vector3 to)
    {
        var eye = from + Vector3.Up * MapRoutes.EyeHeight;
        // Casts nine lines from -40 to 40 degrees in steps of 10. The middle one must be clear all
        // the way, the others for 0.4 of it: 8 units for a target 20 away.
        return Enumerable.Range(-4, 9).All(turn =>
            routes.Between(eye, eye + Quaternion.Euler(0, turn * 10, 0) * (to - from) * (turn == 0 ? 1 : 0.4f)).Length == 0);
    }

    static void Look(Vector3 from, Vector3 to)
    {
        var camera = SceneObject.Find("Camera")!.Transform;
        // Eye height is added to the position but not to the direction, so two points at equal
        // height give a level gaze.
        camera.SetPose(from + Vector3.Up * MapRoutes.EyeHeight, Quaternion.LookRotation(to - from));
    }

    static (string Name, LateTexture Texture)[] Pictures(string map)
    {
        var level = Assets.Require<LevelDefinition>("Levels/" + map);
        return [("postcard", (LateTexture)level.FullScreenImage), ("radar", (LateTexture)level.Schema.Texture)];
    }
}
