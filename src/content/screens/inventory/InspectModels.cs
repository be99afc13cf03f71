/*
 * Registers and builds the models of the inspect scene. Register stores a function per model under
 * PathOf's name, and Build makes a switched-off stand for each, which holds that path and not the
 * mesh. Weapons come first and OtherKinds after them, and IndexOf counts in the same order, so its
 * result is a position in Build's array.
 */
namespace Korvena.Content;

/// <summary>The inspect scene's models: one for each weapon, and one each for gloves, charms and stickers.</summary>
static class InspectModels
{
    static readonly Vector3 Place = new(0, -0.0187f, 2.7598f);
    static readonly Vector2 Room = new(1.85f, 0.78f);
    static readonly ItemKind[] OtherKinds = [ItemKind.Gloves, ItemKind.Charm, ItemKind.Sticker];
    static readonly WeaponId[] Weapons = [.. WeaponShapes.Ids];

    public static void Register()
    {
        foreach (var id in Weapons) Assets.Add(PathOf(id), () => Weapon(id));
        Assets.Add(PathOf(ItemKind.Gloves), () => Showpiece(GloveArt.Pair));
        Assets.Add(PathOf(ItemKind.Charm), () => Showpiece(CharmArt.Model("Charm_Acorn")));
        Assets.Add(PathOf(ItemKind.Sticker), () => Showpiece(new MeshBuilder().Picture(default, Vector2.One).Build()));
    }

    /// <summary>
    /// Null means that there is no stand for the item's kind. Weapons take the first places and the
    /// rest follow: with 20 weapons a charm gives 20 + 1 = 21.
    /// </summary>
    public static int? IndexOf(ItemRow item) =>
        item.Weapon is { } weapon ? Array.IndexOf(Weapons, weapon)
        : OtherKinds.Contains(item.Kind) ? Weapons.Length + Array.IndexOf(OtherKinds, item.Kind)
        : null;

    /// <summary>Weapons show their left side, which carries the stickers and the counter.</summary>
    public static InspectObject[] Build(Transform parent) =>
        [.. Weapons.Select(id => Stand(id, yaw: -90, parent)), .. OtherKinds.Select(kind => Stand(kind, yaw: 0, parent))];

    /// <summary>
    /// Weapon and kind names share one folder, so no WeaponId may be named like one of the three
    /// kinds.
    /// </summary>
    static string PathOf(Enum model) => $"Inventory/Inspect/{model}";

    static InspectObject Stand(Enum model, float yaw, Transform parent)
    {
        var stand = new SceneObject(model.ToString(), parent);
        stand.SetActive(false);
        stand.Transform.SetLocalPose(Place, Quaternion.Euler(0, yaw, 0));
        if (model is WeaponId) stand.AddComponent<WeaponInspect>();
        if (model is ItemKind.Sticker)
        {
            stand.AddComponent<InventoryInspectParameters>(flat =>
                (flat._limitYAxis, flat._initAngle, flat._yAxisDeviation) = (true, 50, Curve.Linear((0, 0), (0.4f, 60))));
        }

        return stand.AddComponent<InspectObject>(shown => shown._modelPath = PathOf(model));
    }

    /// <summary>
    /// The stand turns weapons by 90 degrees, so their Z size is the width seen; the models from
    /// Showpiece stay unturned and use X.
    /// </summary>
    static SceneObject Weapon(WeaponId id)
    {
        var bounds = WeaponShapes.Of(id).Bounds;
        return Fitted(WeaponModels.Showpiece(id), bounds, bounds.Size.Z);
    }

    static SceneObject Showpiece(Mesh mesh)
    {
        var model = new SceneObject("Model");
        model.AddComponent<MeshRenderer>().Mesh = mesh;
        return Fitted(model, mesh.Bounds, mesh.Bounds.Size.X);
    }

    static SceneObject Fitted(SceneObject model, Bounds bounds, float width)
    {
        const float Lift = 0.08f;
        // The tighter side decides: a model 0.9 wide and 0.3 high gets min(2.06, 2.6) = 2.06. The
        // centre is scaled as well, so the middle lands Lift above the stand's origin.
        var scale = MathF.Min(Room.X / width, Room.Y / bounds.Size.Y);
        (model.Transform.LocalScale, model.Transform.LocalPosition) = (new(scale), Vector3.Up * Lift - bounds.Center * scale);
        return model;
    }
}
