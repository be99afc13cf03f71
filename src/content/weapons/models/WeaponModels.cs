/*
 * Registers builders for each weapon's objects and materials under asset paths, and assembles the
 * objects from the meshes in WeaponShapes. Model builds the full weapon with its behaviours, while
 * Assemble builds only the body and its moving parts, which also serves the levels of detail. Both
 * rest on Piece, which makes one rendered mesh. TemplatePaths repeats the object paths that
 * Register fills, so the two must change together.
 */
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>Lists every weapon's model, levels of detail, plain materials, pictures and places for cosmetics.</summary>
public static class WeaponModels
{
    /// <summary>The first level of model detail at which the weapon in hand is coarse too.</summary>
    const int CoarseLevel = 3;

    /// <summary>The levels of detail that are modelled; the others fall back on these.</summary>
    static readonly (int Layer, int Level, bool IsCoarse)[] Lods =
        [(WeaponLodLayers.FpsLodLayer, 0, false), (WeaponLodLayers.FpsLodLayer, CoarseLevel, true), (WeaponLodLayers.TpsLodLayer, 0, true)];

    public static void Register()
    {
        foreach (var id in WeaponShapes.Ids)
        {
            Assets.Add(WeaponUtility.GetPath(id, WeaponUtility.Model), () => Model(id));
            foreach (var (layer, level, isCoarse) in Lods)
            {
                var path = WeaponUtility.GetLodPath(id, layer, level);
                Assets.Add(path, () => Assemble(Shape(), null));
                Assets.Add(path + WeaponUtility.CombinedNaming, () => Piece("Combined", Shape().Whole, null).SceneObject);
                // Looks the shape up only when a builder runs, so registering models nothing; each
                // pass of the loop captures its own id and isCoarse.
                WeaponShape Shape() => isCoarse ? WeaponShapes.Coarse(id) : WeaponShapes.Of(id);
            }

            foreach (var (suffix, gloss) in Sheen.Levels)
            {
                Assets.Add(WeaponUtility.GetPath(id, suffix), () =>
                    new WeaponMaterial { _mainMaterial = Sheen.Material(WeaponShapes.Finish(id), gloss) });
            }

            WeaponPictures.Register(id);
            CosmeticMounts.Register(id);
        }

        CosmeticMounts.RegisterTemplates();
    }

    public static Material PlainMaterial(WeaponId id) => WeaponUtility.LoadPbrMaterial(id).MainMaterial;

    /// <summary>The weapon in one piece and with no behaviour, to be looked at.</summary>
    public static SceneObject Showpiece(WeaponId id, Transform? parent = null)
    {
        var piece = Piece(id.ToString(), WeaponShapes.Of(id).Whole, parent);
        piece.Material = PlainMaterial(id);
        CosmeticMounts.AddCounterAnchor(WeaponShapes.Of(id), piece.Transform);
        return piece.SceneObject;
    }

    /// <summary>The weapon's model and its levels of detail, whole and in pieces.</summary>
    public static IEnumerable<string> TemplatePaths(WeaponId id)
    {
        // Seven paths per weapon: the model, then two for each of the three entries in Lods.
        yield return WeaponUtility.GetPath(id, WeaponUtility.Model);
        foreach (var (layer, level, _) in Lods)
        {
            var path = WeaponUtility.GetLodPath(id, layer, level);
            yield return path;
            yield return path + WeaponUtility.CombinedNaming;
        }
    }

    static SceneObject Model(WeaponId id)
    {
        // The first model built starts the background work for all weapons. Neither task is
        // awaited: Of below models this shape itself or waits for the thread that is already on
        // it.
        WeaponShapes.Prepare();
        WeaponPictures.Prepare();
        var (shape, root) = (WeaponShapes.Of(id), new SceneObject(id.ToString()));
        var model = Assemble(shape, root.Transform).Transform;
        if (shape.IsGun) new SceneObject(nameof(Part.MuzzlePoint), model).Transform.LocalPosition = shape.Muzzle;
        CosmeticMounts.AddCounterAnchor(shape, model);
        if (shape.Class == HoldClass.Bomb) BombPanel.Add(root, model);

        root.AddComponent<WeaponMap>();
        root.AddComponent<WeaponLodGroup>();
        root.AddComponent<WeaponMaterialController>();
        root.AddComponent<WeaponStatTrackController>();
        root.AddComponent<WeaponAnimationController>();
        root.AddComponent<WeaponAnimationEventController>();
        // The guns are the classes from Pistol to Shotgun; Bomb and Kit match no case and get the
        // general controller.
        root.AddComponent(shape switch
        {
            { IsGun: true } => typeof(GunSoundController),
            { Class: HoldClass.Knife } => typeof(KnifeSoundController),
            { Class: HoldClass.Grenade } => typeof(GrenadeSoundController),
            _ => typeof(WeaponSoundController),
        });
        return root;
    }

    static SceneObject Assemble(WeaponShape shape, Transform? parent)
    {
        var body = Piece("Body", shape.Body, parent);
        // A part's mesh is centred on its pivot, so placing it there under the body puts it at
        // rest, and turning it swings it about that point.
        foreach (var part in shape.Parts) Piece(part.Name.ToString(), part.Mesh, body.Transform).Transform.LocalPosition = part.Pivot;
        return body.SceneObject;
    }

    /// <summary>
    /// Sets no material; Showpiece assigns one to the renderer it gets back.
    /// </summary>
    static MeshRenderer Piece(string name, Mesh mesh, Transform? parent) =>
        new SceneObject(name, parent).AddComponent<MeshRenderer>(renderer => renderer.Mesh = mesh);
}
