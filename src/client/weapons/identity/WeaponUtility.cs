using System.Collections.Concurrent;

namespace Quorlane.Brackmoor.Weapons;

/// <summary>Finds the assets of a weapon by its id.</summary>
public static class WeaponUtility
{
    public const byte BaseWeaponId = 89;
    public const byte MaxGrenadeWeaponId = 99;

    public const string Model = "_Model";
    public const string AnimationParameters = "_Anim";
    public const string SoundParameters = "_Sound";
    public const string ExtendedParameters = "_Extended";
    public const string EffectParameters = "_Effect";
    public const string Preview = "_Preview";
    public const string LayerNaming = "L";
    public const string CombinedNaming = "_C";

    // Kept, since a match looks a weapon up by its path at every shot.
    static readonly ConcurrentDictionary<(WeaponId, string), string> Paths = new();

    public static string GetPath(WeaponId id, string suffix = "") =>
        Paths.GetOrAdd((id, suffix), static key => $"{Constants.WeaponsFolder}/{key.Item1}/{key.Item1}{key.Item2}");

    public static string GetPbrMaterialPath(WeaponId id) => GetPath(id, Constants.Pbr);

    public static string GetLodPath(WeaponId id, int levelIndex, int lodIndex) =>
        $"{GetPath(id, Model)}/{LayerNaming}{levelIndex}_LOD{lodIndex}";

    public static WeaponParameters[] LoadWeapons() => [.. ResourcesUtility.LoadAll<WeaponParameters>(Constants.WeaponsFolder)];

    public static WeaponParameters[] LoadWeapons(WeaponId[] ids) => Array.ConvertAll(ids, LoadWeapon);

    public static WeaponParameters LoadWeapon(WeaponId id) => Load<WeaponParameters>(id, "");

    public static SceneObject LoadModel(WeaponId id) => Load<SceneObject>(id, Model);

    /// <summary>A copy of the weapon's model with its meshes bound.</summary>
    public static SceneObject CreateModel(WeaponId id, Transform parent)
    {
        var model = LoadModel(id).Clone(parent);
        model.GetRequireComponent<WeaponLodGroup>().Initialize(id);
        return model;
    }

    /// <summary>Gives <paramref name="owner"/>, which shares the model's space, a box the size of the model's body.</summary>
    internal static BoxCollider AddBoxAround(WeaponLodGroup model, SceneObject owner)
    {
        var body = MeshOf(model.SceneObject).Bounds;
        return owner.AddComponent<BoxCollider>(box => (box.Center, box.Size) = (body.Center, body.Size));
    }

    public static WeaponAnimationParameters LoadAnimationParameters(WeaponId id) =>
        Load<WeaponAnimationParameters>(id, AnimationParameters);

    public static WeaponSoundParameters LoadSoundParameters(WeaponId id) => Load<WeaponSoundParameters>(id, SoundParameters);

    public static T LoadExtendedParameters<T>(WeaponId id) where T : Asset => Load<T>(id, ExtendedParameters);

    public static T LoadEffectParameters<T>(WeaponId id) where T : Asset => Load<T>(id, EffectParameters);

    public static WeaponMaterial LoadPbrMaterial(WeaponId id) => Load<WeaponMaterial>(id, Constants.Pbr);

    public static WeaponMaterial LoadBumpedSpecular(WeaponId id) => Load<WeaponMaterial>(id, Constants.BumpedSpecular);

    public static WeaponMaterial LoadBumpedDiffuse(WeaponId id) => Load<WeaponMaterial>(id, Constants.BumpedDiffuse);

    public static WeaponMaterial LoadDiffuseMaterial(WeaponId id) => Load<WeaponMaterial>(id, Constants.Diffuse);

    public static Sprite LoadWeaponPreview(WeaponId id) => Load<Sprite>(id, Preview);

    /// <summary>
    /// The skin's own picture, else the plain weapon's, which every weapon has and which reads better than an empty frame;
    /// none when even that is missing.
    /// </summary>
    public static Sprite? GetWeaponPreview(WeaponParameters weapon, SkinDefinition? skin) =>
        skin?.PreviewImage is { } picture
            ? new Sprite(picture)
            : ResourcesUtility.LoadNullable<Sprite>(GetPath(weapon.Id, Preview));

    /// <summary>The meshes of one view layer at one level of detail, or null when that level was not authored.</summary>
    public static WeaponLod? LoadLod(WeaponId id, int levelIndex, int lodIndex)
    {
        var path = GetLodPath(id, levelIndex, lodIndex);
        if (ResourcesUtility.LoadNullable<SceneObject>(path) is not { } model) return null;

        var combined = ResourcesUtility.Load<SceneObject>(path + CombinedNaming);
        return new WeaponLod
        {
            Mesh = MeshOf(model),
            ChildMeshes = [.. model.Transform.Children.Select(child => MeshOf(child.SceneObject))],
            CombinedMesh = MeshOf(combined),
        };
    }

    public static WeaponId[] GetBaseWeaponIds() => [.. Enum.GetValues<WeaponId>().Where(id => (byte)id <= BaseWeaponId)];

    public static WeaponId[] GetGrenadeWeaponIds() =>
    [
        .. Enum.GetValues<WeaponId>()
            .Where(id => (byte)id is > BaseWeaponId and <= MaxGrenadeWeaponId && id != WeaponId.GrenadeSnowball),
    ];

    static T Load<T>(WeaponId id, string suffix) where T : class => ResourcesUtility.Load<T>(GetPath(id, suffix));

    static Mesh MeshOf(SceneObject model) => model.GetRequireComponent<MeshRenderer>().Mesh!;
}
