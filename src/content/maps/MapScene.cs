/*
 * Sets up a map in two steps. Prepare fetches the scenery and keeps it in a field; Build then lays
 * out the plan afresh and makes objects from it: colliders, team and bomb zones, sound zones and,
 * last, the scenery. Release drops scenery that no Build has taken. Without a graphics device, or
 * without a call to Prepare, Build still makes all but the scenery.
 */
namespace Korvena.Content;

/// <summary>Turns a map's plan into scene objects. Without a window it has colliders and zones, and nothing to look at.</summary>
sealed class MapScene(MapDesign design)
{
    /// <summary>The least width and length of a solid that can carry a blast's scorch mark.</summary>
    const float ScorchSize = 2f;

    MapScenery? _scenery;

    public void Prepare() => _scenery = Graphics.Device is null ? null : MapScenery.Of(design);

    /// <summary>A load that failed leaves its meshes and pictures here, or they would stay until the next try.</summary>
    public void Release() => _scenery = null;

    public void Build()
    {
        var plan = design.Plan();
        AddSolids(plan);
        AddZones(plan);
        AddAmbience(plan);
        // The exchange empties the field as it takes the scenery, so this object no longer holds
        // the meshes once they are shown, and a second Build would show none.
        if (Interlocked.Exchange(ref _scenery, null) is { } scenery) Show(scenery);
    }

    static void AddSolids(MapPlan plan)
    {
        var parent = new SceneObject("Solids").Transform;
        foreach (var solid in plan.Solids)
        {
            Add(solid, Layers.Default);
            if (solid.PlayersOnly) continue;
            Add(solid, Layers.BulletLayer);
            // At least two of the three sides must be over 2 m, so that the box has a broad face.
            // A wall of 4 x 3 x 0.2 counts two and gets a decal box; a beam of 4 x 1 x 1 counts
            // one and gets none.
            if (Vector3.CountWhereAllBitsSet(Vector3.GreaterThan(solid.Size, new(ScorchSize))) >= 2) Add(solid, Layers.DecalsLayer);
        }

        foreach (var solid in plan.Occluders) Add(solid, Layers.DynamicOcclusion).AddComponent<Occluder>();

        SceneObject Add(MapSolid solid, int layer)
        {
            var box = new SceneObject(solid.Surface.ToString(), parent)
            {
                Layer = layer,
                Tag = SurfaceTypeUtility.GetTag(solid.Surface)
            };
            box.Transform.SetPose(solid.Center, solid.Rotation);
            box.AddComponent<BoxCollider>(collider => collider.Size = solid.Size);
            return box;
        }
    }

    static void AddZones(MapPlan plan)
    {
        var parent = new SceneObject("Zones").Transform;
        foreach (var (team, box, facing) in plan.Spawns)
        {
            Place($"Spawn{team}", box, parent).AddComponent<SpawnZone>(zone => (zone._team, zone._facing) = (team, facing));
            // Buying reaches past the spawn by half of this on each side: a spawn box of 6 x 3 x
            // 10 gives a buy zone of 11 x 7 x 18.
            Place($"Buy{team}", box with { Size = box.Size + new Vector3(5, 4, 8) }, parent)
                .AddComponent<WeaponBuyZone>(zone => zone._team = team);
        }

        foreach (var (type, box) in plan.Sites) Place($"Site{type}", box, parent).AddComponent<BombSite>(site => site._type = type);
        foreach (var (box, facing) in plan.SantaSpawns)
            Place("SpawnSanta", box, parent).AddComponent<SantaClauseSpawnZone>(zone => zone._facing = facing);
    }

    static void AddAmbience(MapPlan plan)
    {
        var root = new SceneObject(AmbientSound.AmbientSoundName) { Tag = AmbientSoundUtility.GetTag(plan.Ambience) };
        foreach (var (type, box) in plan.Sounds)
        {
            var zone = Place(type.ToString(), box, root.Transform);
            (zone.Tag, zone.Layer) = (AmbientSoundUtility.GetTag(type), Layers.AmbientSoundZoneLayer);
            zone.AddComponent<BoxCollider>(collider => collider.IsTrigger = true);
        }
    }

    static void Show(MapScenery scenery)
    {
        var root = new SceneObject("Scenery");
        root.AddComponent<Atmosphere>().Lighting = scenery.Lighting;
        foreach (var (mesh, material) in scenery.Parts)
            new SceneObject(mesh.Name, root.Transform).AddComponent<MeshRenderer>(shown =>
                (shown.Mesh, shown.Material) = (mesh, material));
    }

    /// <summary>
    /// The box's size becomes the object's scale, so the components added to it are given no size.
    /// The scale is local, so a scaled parent would distort the zone.
    /// </summary>
    static SceneObject Place(string name, Bounds box, Transform parent)
    {
        var placed = new SceneObject(name, parent);
        (placed.Transform.Position, placed.Transform.LocalScale) = (box.Center, box.Size);
        return placed;
    }
}
