/*
 * Initialize turns the single authored child into a body renderer on this object and separate part
 * renderers, then loads one set of meshes for each layer. From then on CurrentLayerIndex and
 * Combined decide what is shown: SetLayer and SplitMesh change them and call ResetMesh, which
 * hands the meshes to the renderers. Reading the renderers throws until Initialize has succeeded,
 * so it must come first.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>
/// Takes an authored weapon model apart into a body and its moving parts, and gives them the meshes of the current view.
/// </summary>
public sealed class WeaponLodGroup : Component
{
    public const string TemplateDrop = "TemplateDrop";

    const int LayerCount = 2;

    static readonly Log Log = Log.Create(typeof(WeaponLodGroup));

    // Pools copy a bound model, so the binding has to survive cloning.
    [Authored] MeshLodLayerInfo[] _weaponLayers = [];
    [Authored] MeshRenderer[] _meshRenderers = [];
    [Authored] SceneObject? _stattrackObject;
    [Authored] bool _initialized;

    WeaponId _weaponId;

    /// <summary>The body shows the mesh that includes the parts.</summary>
    public bool Combined { get; set; }

    public int CurrentLayerIndex { get; private set; }

    /// <summary>The body's renderer, then those of the parts.</summary>
    public MeshRenderer[] MeshRenderers
    {
        get
        {
            CheckInitialized();
            return _meshRenderers;
        }
    }

    MeshRenderer Body => MeshRenderers[0];
    ReadOnlySpan<MeshRenderer> Parts => MeshRenderers.AsSpan(1);
    WeaponCosmetics Cosmetics => field ??= new WeaponCosmetics(Transform);

    public void Initialize(WeaponId weaponId)
    {
        if (Log.DebugEnabled) Log.Debug($"Initialize {weaponId} LOD");
        // Set on an already bound clone too, because this field is not authored and ReloadLods
        // needs it to find the meshes.
        _weaponId = weaponId;
        if (!_initialized)
        {
            if (Transform.ChildCount != 1) throw new InvalidOperationException("Invalid structure");

            Log.Debug($"Init weaponLodGroup : {weaponId}");
            if (!TryBind(Transform.Children[0])) return;

            LoadLods();
            // Set last, so a failed bind or load leaves the group uninitialized.
            _initialized = true;
        }

        // TryBind leaves the emptied template hidden under this name; its children have moved out
        // by now and survive.
        Transform.Find(TemplateDrop)?.SceneObject.Destroy();
        ResetMesh();
    }

    public void ReloadLods()
    {
        CheckInitialized();
        foreach (var lod in _weaponLayers.Select(layer => layer.Lod))
        {
            // The list admits null meshes, hence the unloader that accepts them.
            foreach (var mesh in (Mesh?[])[lod.CombinedMesh, lod.Mesh, .. lod.ChildMeshes]) ResourcesUtility.UnloadNullable(mesh);
        }

        LoadLods();
        ResetMesh();
    }

    /// <param name="layer">One of <see cref="WeaponLodLayers"/>.</param>
    public void SetLayer(int layer)
    {
        CheckInitialized();
        // Only 0 and 1 pass; anything else is logged and the current layer stays.
        if (layer is < 0 or >= LayerCount)
        {
            Log.Error($"Can't change layer to {layer}, exists only {LayerCount}");
            return;
        }

        CurrentLayerIndex = layer;
        Cosmetics.FollowRenderLayer();
        ResetMesh();
    }

    public void SetMeshRenderersEnabled(bool isEnabled)
    {
        Body.Enabled = isEnabled;
        _stattrackObject?.SetActive(isEnabled);
        Cosmetics.SetVisible(isEnabled);
        // The combined mesh already contains the parts, so showing them as well would draw them
        // twice. Hiding still reaches them.
        if (isEnabled && Combined) return;

        foreach (var part in Parts) part.Enabled = isEnabled;
    }

    public void SetMaterial(Material? material)
    {
        if (material is null) return;

        foreach (var renderer in MeshRenderers)
        {
            // Skips renderers that are gone and those whose single slot already holds this
            // material.
            if (!renderer.IsAlive() || (renderer.Materials is [var only] && only == material)) continue;
            // Keeps the number of slots: a renderer with 3 gets the material three times, one with
            // none gets it once.
            renderer.Materials = [.. Enumerable.Repeat(material, Math.Max(1, renderer.Materials.Length))];
        }
    }

    /// <summary>Rebuilds the counter, charm and stickers unless they were built from this same stored text.</summary>
    public void ApplyCosmetics(string id, Item? item, string itemKey)
    {
        Cosmetics.Apply(id, item, itemKey, _stattrackObject?.Transform);
        // Freshly built pieces take on the body's visibility, so a hidden weapon doesn't show its
        // charm.
        Cosmetics.SetVisible(Body.Enabled);
    }

    /// <summary>A weapon has so few parts that they stay apart even while none of them moves.</summary>
    public void CombineMesh() => CheckInitialized();

    public void SplitMesh()
    {
        CheckInitialized();
        if (!Combined) return;

        // Parts come on only if the body is shown; with a hidden body they are left as they are.
        foreach (var part in Parts) part.Enabled |= Body.Enabled;
        Combined = false;
        ResetMesh();
    }

    bool TryBind(Transform template)
    {
        if (template.GetComponent<MeshRenderer>() is not { } authored)
        {
            Log.Error($"MeshFilter component not found in LOD0. {template.Name}", this);
            return false;
        }

        // This object takes over the template's local pose, so the children can move here with
        // their own local poses unchanged.
        Transform.SetLocalPose(template.LocalPosition, template.LocalRotation);
        var body = SceneObject.AddComponent<MeshRenderer>(added =>
            (added.Mesh, added.Materials) = (authored.Mesh, authored.Materials));
        Transform[] children = [.. template.Children];
        // The order of the children matters, since ResetMesh matches parts to ChildMeshes by
        // index. A child without a renderer gets no place here but is still moved below.
        _meshRenderers = [body, .. children.Select(child => child.GetComponent<MeshRenderer>()).OfType<MeshRenderer>()];
        foreach (var child in children)
        {
            child.SetParent(Transform, keepWorldPose: false);
            // Renamed so that the weapon's map, which consumes a point of the authored name, leaves it be.
            if (child.Name == nameof(WeaponMap.WeaponPart.StatTrack)) (_stattrackObject = child.SceneObject).Name = "ST";
        }

        template.SceneObject.Name = TemplateDrop;
        template.SceneObject.SetActive(false);
        return true;
    }

    void LoadLods() => _weaponLayers = [LoadLayer(WeaponLodLayers.FpsLodLayer), LoadLayer(WeaponLodLayers.TpsLodLayer)];

    /// <summary>
    /// Goes from the highest level number down to 0 and takes the first that loads: with a maximum
    /// of 2 and nothing for 2, level 1 is tried next. Finding none throws.
    /// </summary>
    MeshLodLayerInfo LoadLayer(int layer)
    {
        for (var level = RenderQuality.MaxLodLevel; level >= 0; level--)
        {
            if (WeaponUtility.LoadLod(_weaponId, layer, level) is { } lod) return new MeshLodLayerInfo { Lod = lod };
        }

        throw new InvalidOperationException($"No one load found {_weaponId} layer {layer}");
    }

    void ResetMesh()
    {
        var lod = _weaponLayers[CurrentLayerIndex].Lod;
        Body.Mesh = Combined ? lod.CombinedMesh : lod.Mesh;
        if (Combined) return;

        // Stops at the shorter list: with 3 parts and 2 meshes the third part keeps the mesh it
        // has.
        for (var i = 0; i < Math.Min(Parts.Length, lod.ChildMeshes.Length); i++) Parts[i].Mesh = lod.ChildMeshes[i];
    }

    void CheckInitialized()
    {
        if (!_initialized) throw new InvalidOperationException($"MeshLodGroup {Name} is not intialized");
    }
}
