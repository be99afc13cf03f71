/*
 * Keeps the default and skin materials of weapons and puts them on models. SetMaterial goes by the
 * locally equipped item: a cached material is worn at once, otherwise the model wears the default
 * while LoadCustomSkin fetches the material and then calls SetMaterial again. Models whose weapon
 * has no stored item queue their skin id through LoadMaterialAsync instead, and ServeRequests
 * loads those one after another and tells the waiting controllers. Init must run before a model is
 * dressed, since it fills the default tables.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>
/// Decides what every weapon model of a match wears. That is the local player's skin for the weapon, whoever holds it.
/// </summary>
public sealed class WeaponMaterialManager : LazySingleton<WeaponMaterialManager>
{
    public sealed record RequestDefinition
    {
        public RequestDefinition(SkinDefinition skin, int layer)
        {
            ArgumentNullException.ThrowIfNull(skin);
            (Skin, Layer) = (skin, layer);
        }

        public SkinDefinition Skin { get; }
        public int Layer { get; }
        /// <summary>
        /// Requests for the same skin and layer share this text, which is how LoadMaterialAsync
        /// spots a duplicate; the same skin on another layer counts separately.
        /// </summary>
        public string Id => $"{Skin.Id}_{Layer}";
    }

    static readonly Log Log = Log.Create(typeof(WeaponMaterialManager));

    readonly Dictionary<InventoryId, Material> _fpsSkins = [], _tpsSkins = [];
    /// <summary>
    /// Keyed by skin id and shader detail, so a material cached at one detail level is not reused
    /// at another.
    /// </summary>
    readonly Dictionary<string, Material> _customSkinMaterials = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Keys whose load is still running.
    /// </summary>
    readonly HashSet<string> _customSkinRequests = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<WeaponId, WeaponMaterial> _fpsMaterials = [], _tpsMaterials = [];
    /// <summary>
    /// Ids that are queued or loading; a non-empty set means that ServeRequests is running.
    /// </summary>
    readonly HashSet<string> _activeRequests = [];
    readonly Queue<RequestDefinition> _requestsQueue = [];
    readonly HashSet<WeaponMaterialController> _loadSubscriptions = [];

    WeaponParameters[] _weapons = [];
    Dictionary<InventoryId, SkinDefinition> _skins = [];
    Dictionary<WeaponId, EquippedSkinDefinition> _equippedSkins = [];

    static QualityLvl ShaderDetail => VideoSettingsManager.Instance.ShaderDetail;

    IEnumerable<Material> SkinMaterials => [.. _fpsSkins.Values, .. _tpsSkins.Values, .. _customSkinMaterials.Values];

    /// <summary>
    /// Can be called again with new tables, which reloads the materials. Two skins with the same id
    /// make ToDictionary throw.
    /// </summary>
    public void Init(WeaponParameters[] weapons, SkinDefinition[] skins, Dictionary<WeaponId, EquippedSkinDefinition> equippedSkins)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        ArgumentNullException.ThrowIfNull(skins);
        ArgumentNullException.ThrowIfNull(equippedSkins);
        (_weapons, _skins, _equippedSkins) = (weapons, skins.ToDictionary(skin => skin.Id), equippedSkins);
        ReloadMaterials();
        // Unsubscribing first keeps a repeated Init from subscribing twice; removing an absent
        // handler does nothing.
        VideoSettingsManager.Instance.OnAnisoLevelChangedEvent -= OnAnisoLevelChanged;
        VideoSettingsManager.Instance.OnAnisoLevelChangedEvent += OnAnisoLevelChanged;
    }

    public void ReloadMaterials()
    {
        // Union drops duplicates, so a record listed in both tables is unloaded once.
        foreach (var record in _fpsMaterials.Values.Union(_tpsMaterials.Values)) ResourcesUtility.Unload(record);
        _fpsMaterials.Clear();
        _tpsMaterials.Clear();
        foreach (var weapon in _weapons) LoadDefaultMaterial(weapon.Id);

        // Has to precede the loop below, whose results it would otherwise clear.
        ForgetSkins();
        foreach (var equipped in _equippedSkins.Values) LoadSkinMaterial(equipped.SkinDefinition);
    }

    /// <summary>
    /// Tells only whether an item is stored for the weapon, not whether its material is loaded;
    /// SetMaterial deals with that.
    /// </summary>
    public bool HasMaterial(WeaponMaterialController controller) => StoredItemOf(controller) != "";

    public void SetMaterial(WeaponMaterialController controller)
    {
        // This is also called when a load ends, and the model may be gone by then.
        if (!IsPresent(controller)) return;

        // Nothing equipped, or a name that matches no skin, means the default.
        if (EquippedItems.Get(controller.WeaponId) is not { } item || FindSkin(item.Name) is not { } skin)
        {
            SetDefaultMaterial(controller);
            return;
        }

        var key = $"{skin.Id}_{ShaderDetail}";
        if (_customSkinMaterials.TryGetValue(key, out var material))
        {
            controller.LodGroup.SetMaterial(material);
            controller.LodGroup.ApplyCosmetics(controller.WeaponId.ToString(), item, StoredItemOf(controller));
            return;
        }

        SetDefaultMaterial(controller);
        // Add returns false while this key is loading, so no second load is started for it.
        if (_customSkinRequests.Add(key)) StartRoutine(LoadCustomSkin(controller, skin, key));
    }

    public void SetDefaultMaterial(WeaponMaterialController controller) =>
        SetDefaultMaterial(controller.LodGroup, controller.WeaponId);

    public void SetDefaultMaterial(WeaponLodGroup lodGroup, WeaponId weaponId)
    {
        var materials = lodGroup.CurrentLayerIndex == WeaponLodLayers.FpsLodLayer ? _fpsMaterials : _tpsMaterials;
        // The lookup throws for a weapon that was not among those given to Init.
        lodGroup.SetMaterial(materials[weaponId].MainMaterial);
    }

    public void AddListener(WeaponMaterialController controller) => _loadSubscriptions.Add(controller);

    public void RemoveListener(WeaponMaterialController controller) => _loadSubscriptions.Remove(controller);

    public void LoadMaterialAsync(WeaponMaterialController controller)
    {
        // A skin id that Init was not given is ignored, and the model keeps what it wears.
        if (!_skins.TryGetValue(controller.SkinId, out var skin)) return;

        var request = new RequestDefinition(skin, controller.LodGroup.CurrentLayerIndex);
        if (!_activeRequests.Add(request.Id)) return;

        _requestsQueue.Enqueue(request);
        // Only the first id starts the routine. Later ones are picked up by its running loop,
        // because an id stays in the set until its load has ended.
        if (_activeRequests.Count == 1) StartRoutine(ServeRequests());
    }

    public InventoryId GetEquippedSkinId(WeaponId weaponId) =>
        _equippedSkins.GetValueOrDefault(weaponId)?.SkinDefinition.Id ?? InventoryId.None;

    /// <summary>
    /// A stored 0 gives the plain Knife; other numbers are cast to a weapon id as they are.
    /// </summary>
    public WeaponId GetEquippedKnifeId() =>
        SettingsStore.GetInt(EquippedItems.KnifeEquippedKey) is not 0 and var id ? (WeaponId)id : WeaponId.Knife;

    /// <summary>
    /// Hands out the live table, not a copy: ServeRequests stores into it and ForgetSkins empties
    /// it.
    /// </summary>
    public Dictionary<InventoryId, Material> GetSkinMaterials(int layer) =>
        layer == WeaponLodLayers.FpsLodLayer ? _fpsSkins : _tpsSkins;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The settings manager would otherwise go on calling this object after its destruction.
        VideoSettingsManager.Instance.OnAnisoLevelChangedEvent -= OnAnisoLevelChanged;
    }

    static bool IsPresent(WeaponMaterialController controller) => controller.IsAlive() && controller.LodGroup.IsAlive();

    static string StoredItemOf(WeaponMaterialController controller) => SettingsStore.GetString(controller.WeaponId.ToString());

    /// <summary>
    /// Any layer but FpsLodLayer counts as VeryLow and gets the diffuse material whatever the
    /// setting. On FpsLodLayer the setting decides: Medium, for example, loads bumped specular.
    /// </summary>
    static Task<Material?> Request(SkinDefinition skin, int layer) =>
        (layer == WeaponLodLayers.FpsLodLayer ? ShaderDetail : QualityLvl.VeryLow) switch
        {
            QualityLvl.High or QualityLvl.VeryHigh => InventoryMaterialUtility.LoadPbrMaterialAsync(skin),
            QualityLvl.Medium => InventoryMaterialUtility.LoadBumpedSpecularAsync(skin),
            QualityLvl.Low => InventoryMaterialUtility.LoadBumpedDiffuseAsync(skin),
            _ => InventoryMaterialUtility.LoadDiffuseMaterialAsync(skin),
        };

    /// <summary>
    /// The level is set on the texture, so it applies to other materials that share it. A material
    /// without a main texture is skipped.
    /// </summary>
    static void UpdateAnisoLevel(Material material)
    {
        if (material.MainTexture is not { } texture) return;

        texture.AnisoLevel = VideoSettingsManager.Instance.AnisoLevel switch
        {
            AnisoLevel.X2 => 2,
            AnisoLevel.X4 => 4,
            AnisoLevel.X8 => 8,
            AnisoLevel.X16 => 16,
            _ => 1,
        };
        if (Log.DebugEnabled) Log.Debug($"Update anisolevel {texture} = {texture.AnisoLevel}");
    }

    void OnAnisoLevelChanged()
    {
        foreach (var material in SkinMaterials) UpdateAnisoLevel(material);
    }

    /// <summary>
    /// Tries the asset path first, then the skins given to Init, by name or by the text of their
    /// id, ignoring case. Null when none of these match.
    /// </summary>
    SkinDefinition? FindSkin(string name) =>
        Assets.Load<SkinDefinition>(ItemPaths.Skin(name)) ?? _skins.Values.FirstOrDefault(skin =>
            name.Equals(skin.Name, StringComparison.OrdinalIgnoreCase)
                || name.Equals(skin.Id.ToString(), StringComparison.OrdinalIgnoreCase));

    void LoadDefaultMaterial(WeaponId id)
    {
        Log.Debug($"LoadDefaultMaterial {id}");
        _fpsMaterials[id] = ShaderDetail switch
        {
            QualityLvl.High or QualityLvl.VeryHigh => WeaponUtility.LoadPbrMaterial(id),
            QualityLvl.Medium => WeaponUtility.LoadBumpedSpecular(id),
            QualityLvl.Low => WeaponUtility.LoadBumpedDiffuse(id),
            _ => WeaponUtility.LoadDiffuseMaterial(id),
        };
        // This table gets diffuse at every shader detail, in line with Request.
        _tpsMaterials[id] = WeaponUtility.LoadDiffuseMaterial(id);
    }

    /// <summary>
    /// Fills only _fpsSkins, and loads at once instead of through the queue.
    /// </summary>
    void LoadSkinMaterial(SkinDefinition skin)
    {
        Log.Debug($"LoadSkinMaterial {skin.Id}");
        UpdateAnisoLevel(_fpsSkins[skin.Id] = ShaderDetail switch
        {
            QualityLvl.High or QualityLvl.VeryHigh => InventoryMaterialUtility.LoadPbrMaterial(skin),
            QualityLvl.Medium => InventoryMaterialUtility.LoadBumpedSpecular(skin),
            QualityLvl.Low => InventoryMaterialUtility.LoadBumpedDiffuse(skin),
            _ => InventoryMaterialUtility.LoadDiffuseMaterial(skin),
        });
    }

    void ForgetSkins()
    {
        // Stopped first, so that no running load writes into the emptied tables. The request sets
        // are cleared along with them because a stopped routine no longer removes its id, and a
        // leftover id would make Add refuse that skin from then on.
        StopAllRoutines();
        foreach (var material in SkinMaterials) ResourcesUtility.Unload(material);
        _fpsSkins.Clear();
        _tpsSkins.Clear();
        _activeRequests.Clear();
        _requestsQueue.Clear();
        _customSkinRequests.Clear();
        _customSkinMaterials.Clear();
    }

    IEnumerator LoadCustomSkin(WeaponMaterialController controller, SkinDefinition skin, string key)
    {
        var load = Request(skin, controller.LodGroup.CurrentLayerIndex);
        yield return load;

        // Freed before the result is read, so a load that brought nothing can be tried again.
        _customSkinRequests.Remove(key);
        if (load.Result is not { } material) yield break;

        UpdateAnisoLevel(_customSkinMaterials[key] = material);
        // Goes through the whole choice again instead of applying the material directly, since the
        // equipped item may have changed during the load.
        SetMaterial(controller);
    }

    IEnumerator ServeRequests()
    {
        while (_requestsQueue.TryDequeue(out var request))
        {
            var load = Request(request.Skin, request.Layer);
            yield return load;

            if (load.Result is { } material)
            {
                GetSkinMaterials(request.Layer)[request.Skin.Id] = material;
                yield return null;
                UpdateAnisoLevel(material);
            }

            _activeRequests.Remove(request.Id);
            // Drops models that are gone or have just been served; those waiting for another skin
            // or layer stay. Models are told even if the load brought nothing, and SetMaterial
            // then decides what they wear.
            _loadSubscriptions.RemoveWhere(waiting =>
                !IsPresent(waiting) || waiting.OnMaterialLoaded(request.Skin.Id, request.Layer));
        }
    }
}
