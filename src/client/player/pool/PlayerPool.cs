/*
 * Keeps ready-made players for one side, each a clone of the common player object joined to a
 * character of one skin and to the side's arms. The base pool works by skin name; the overrides
 * here supply the character models, build an instance and dress its arms. Every instance shares
 * one arms material, chosen by shader detail, so LoadMaterials has to run before UpdateMaterial.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The player objects of one side, by skin.</summary>
public sealed class PlayerPool : SimplePool<string, PlayerController, BipedMap, PlayerPool.InstanceAttr>
{
    public sealed record InstanceAttr(SkinnedMeshLodGroup CharacterLodGroup, SkinnedMeshLodGroup ArmsLodGroup);

    readonly PlayerController _playerController;
    readonly string _arms;
    readonly PlayerCharacters _characters;
    /// <summary>
    /// The pattern from which Create clones the arms; its layer is set once in the constructor,
    /// before any cloning.
    /// </summary>
    readonly BipedMap _armsBiped;
    readonly Type[] _customControllers;
    ArmsMaterial? _armsMaterial;

    public PlayerPool(PlayerController playerController, string arms, PlayerCharacters characters, int poolSize, Type[] customControllers)
    {
        ArgumentNullException.ThrowIfNull(playerController);
        ArgumentNullException.ThrowIfNull(arms);
        ArgumentNullException.ThrowIfNull(characters);

        (_playerController, _arms, _characters, _customControllers) = (playerController, arms, characters, customControllers);
        _armsBiped = PlayerUtility.LoadArms(arms);
        _armsBiped.SceneObject.SetLayerRecursively(Layers.Fps);
        // Comes last, because the overrides that serve the base pool read the fields set above.
        Init(poolSize);
    }

    public IReadOnlyList<string> Characters => _characters.skins;

    /// <summary>A random skin, from those that have an object ready if any has.</summary>
    public string GetFreeCharacter()
    {
        var ready = Characters.Where(skin => !IsPoolEmpty(skin)).ToList();
        // With skins a, b and c of which only b is ready, b is chosen; with none ready, any of the
        // three can be. An empty skin list leaves nothing to index and throws.
        var choice = ready.Count > 0 ? ready : Characters;
        return choice[Rng.Range(0, choice.Count)];
    }

    public BipedMap? FindCharacterBlueform(string skin) => Blueforms.GetValueOrDefault(skin);

    public void RefreshLods()
    {
        foreach (var attr in InstanceAttrs.Values)
        {
            attr.ArmsLodGroup.RefreshLod();
            attr.CharacterLodGroup.RefreshLod();
        }
    }

    protected override Dictionary<string, BipedMap> InitBlueforms() => PlayerUtility.LoadCharacters(_characters);

    protected override Pair Create(string key, BipedMap blueform)
    {
        var (player, arms, character) = (_playerController.Clone(), _armsBiped.Clone(), blueform.Clone());
        // Custom controllers are added before PreInitialize, so that they are already on the
        // player when it runs.
        foreach (var type in _customControllers) player.SceneObject.AddComponent(type);
        player.PreInitialize(character, arms);
        player.SceneObject.SetActive(false);
        // Keeps both LOD groups beside the player, so that refreshing LODs and materials needs no
        // component search.
        return new Pair(player, new InstanceAttr(player.CharacterMeshLodGroup, arms.GetRequireComponent<SkinnedMeshLodGroup>()));
    }

    /// <summary>
    /// Characters get no material from this pool; only the arms do, in UpdateMaterial.
    /// </summary>
    protected override void LoadMaterial(BipedMap blueform) { }

    protected override void UpdateMaterial(PlayerController instance, InstanceAttr attr, BipedMap blueform)
    {
        foreach (var renderer in attr.ArmsLodGroup.SkinnedMeshRenderers) renderer.Material = _armsMaterial!.Material;
    }

    protected override void LoadMaterials()
    {
        base.LoadMaterials();
        // There is no material yet on the first load, hence the nullable unload; later loads
        // release the old one before taking its replacement.
        ResourcesUtility.UnloadNullable(_armsMaterial);
        _armsMaterial = VideoSettingsManager.Instance.ShaderDetail switch
        {
            >= QualityLvl.High => PlayerUtility.LoadArmsPbrMaterial(_arms),
            QualityLvl.Medium => PlayerUtility.LoadArmsBumpedSpecular(_arms),
            QualityLvl.Low => PlayerUtility.LoadArmsBumpedDiffuse(_arms),
            _ => PlayerUtility.LoadArmsDiffuseMaterial(_arms),
        };
    }
}
