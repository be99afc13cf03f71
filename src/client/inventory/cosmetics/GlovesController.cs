namespace Quorlane.Brackmoor.Inventory;

/// <summary>Dresses the first-person arms in the equipped gloves, or in what the player's team wears on this map.</summary>
public sealed class GlovesController : Component
{
    const int ArmsMeshChild = 2;

    public static string GetMaterialPath(string gloves) => ItemPaths.Material(ItemKind.Gloves, gloves);

    public static string GetMeshPath(string gloves) => $"inventory/gloves/{gloves}/{gloves}_LOD/{gloves}_LOD0";

    protected override void OnStart()
    {
        var renderer = this.GetRequireComponent<SkinnedMeshRenderer>();
        if ((EquippedGloves() ?? TeamArms()) is var (material, mesh)) (renderer.Material, renderer.Mesh) = (material, mesh);
    }

    /// <summary>A stored name that has no assets counts as no gloves, or the player would have no arms.</summary>
    static (Material, Mesh?)? EquippedGloves()
    {
        var name = EquippedItems.Gloves;
        return Assets.Load<Material>(GetMaterialPath(name)) is { } material
            && Assets.Load<SkinnedMeshRenderer>(GetMeshPath(name)) is { } model
                ? (material, model.Mesh)
                : null;
    }

    /// <summary>None outside a match, as in the developers' tools.</summary>
    static (Material, Mesh?)? TeamArms()
    {
        if (Realtime.Room?.CustomProperties[VantorRoomExtension.LevelKey] is not string levelName) return null;
        var level = LevelUtility.GetLevel(levelName);
        var arms = Realtime.LocalPlayer.GetTeam() == Team.Ct ? level.CtArms : level.TrArms;
        var path = $"{Constants.ArmsFolder}/{arms}/{arms}";
        var model = ResourcesUtility.Load<BipedMap>(path).Transform.Children[ArmsMeshChild];
        return (ResourcesUtility.Load<ArmsMaterial>(path + Constants.Pbr)._material,
            model.GetRequireComponent<SkinnedMeshRenderer>().Mesh);
    }
}
