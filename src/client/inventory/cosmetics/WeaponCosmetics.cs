/*
 * Clones a weapon's extras from asset templates and destroys them when the item changes. Apply is
 * the entry: it compares keys, clears the old pieces, creates the new ones and ends by putting
 * them on the right layers. The created objects are kept in fields, which is how Clear, SetVisible
 * and FollowRenderLayer find them.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The counter, charm and stickers that hang on one weapon model. Whatever lacks an asset is left out.</summary>
sealed class WeaponCosmetics(Transform model)
{
    readonly List<MeshRenderer> _stickers = [];
    CharmController? _charm;
    SceneObject? _charmJoint, _createdStatTrack;
    string? _cosmeticsKey;

    public void Apply(string id, Item? item, string itemKey, Transform? counterAnchor)
    {
        // An unchanged key keeps the existing pieces, so any change to the item that should show
        // must also change its key.
        if (itemKey == _cosmeticsKey) return;

        _cosmeticsKey = itemKey;
        // Clearing comes before the null check, so a null item under a new key strips the weapon
        // bare.
        Clear();
        if (item is null) return;

        if (item.StatTrack is { IsStatTrack: true } && counterAnchor is not null) CreateStatTrack(item, counterAnchor);
        if (!string.IsNullOrWhiteSpace(item.Charm)) CreateCharm(id, item.Charm);
        // Blank entries are skipped but keep their index: with the second entry alone filled, slot
        // is 1 and the path ends in Sticker2.
        foreach (var (slot, sticker) in (item.Stickers ?? []).Index())
        {
            if (!string.IsNullOrWhiteSpace(sticker)) CreateSticker(CosmeticPaths.StickerSlot(id, slot), sticker);
        }

        FollowRenderLayer();
    }

    /// <summary>
    /// The counter is not touched here; stickers and charm alone are switched.
    /// </summary>
    public void SetVisible(bool visible)
    {
        foreach (var sticker in _stickers) sticker.Enabled = visible;
        _charm?.SetActive(visible);
    }

    /// <summary>A pooled model passes between first and third person, and each is drawn by a camera of its own.</summary>
    public void FollowRenderLayer()
    {
        var layer = model.SceneObject.Layer;
        foreach (var sticker in _stickers) sticker.SceneObject.Layer = layer;
        if (_createdStatTrack is not null)
        {
            _createdStatTrack.Layer = layer;
            SetChildrenLayer(_createdStatTrack.Transform, layer);
        }

        // Only a first-person charm goes to the charm layer: that camera draws over the world, so a dropped weapon's
        // charm there would show through walls.
        if (_charm is not null) SetChildrenLayer(_charm.Transform, layer == Layers.Fps ? Layers.FpsCharm : Layers.Default);
    }

    /// <summary>
    /// Reaches direct children only; neither the parent itself nor deeper descendants are set.
    /// </summary>
    static void SetChildrenLayer(Transform parent, int layer)
    {
        foreach (var child in parent.Children) child.SceneObject.Layer = layer;
    }

    void Clear()
    {
        foreach (var sticker in _stickers) sticker.SceneObject.Destroy();
        _stickers.Clear();
        _createdStatTrack?.Destroy();
        _charm?.SceneObject.Destroy();
        _charmJoint?.Destroy();
        (_createdStatTrack, _charm, _charmJoint) = (null, null, null);
    }

    void CreateStatTrack(Item item, Transform anchor)
    {
        if (Assets.Load<StatTrackController>(CosmeticPaths.Counter)?.Clone(anchor) is not { } counter) return;

        _createdStatTrack = counter.SceneObject;
        counter.Value = item.StatTrack.Kills;
        EngineLog.Info($"Creating StatTrack on {item.Name} with {item.StatTrack.Kills} kills");
    }

    void CreateCharm(string id, string name)
    {
        // The joint is stored before the other assets are checked, so Clear destroys it even when
        // no charm was made.
        _charmJoint = Assets.Load<SceneObject>(CosmeticPaths.CharmJoint(id))?.Clone(model);
        if (_charmJoint is null
            || Assets.Load<Mesh>(CosmeticPaths.CharmMesh(name)) is not { } mesh
            || Assets.Load<Material>(CosmeticPaths.CharmMaterial(name)) is not { } material
            || Assets.Load<CharmController>(CosmeticPaths.CharmTemplate) is not { MeshRenderer: not null } template) return;

        _charm = template.Clone(model);
        _charm.Dress(mesh, material);
        _charm.Follow(_charmJoint.Transform);
    }

    void CreateSticker(string slotPath, string name)
    {
        if (Assets.Load<MeshRenderer>(slotPath) is not { } template
            || Assets.Load<Material>(CosmeticPaths.StickerMaterial(name)) is not { } material) return;

        var sticker = Stick(template, material);
        // An optional second template gets a twin with the same material, moved to the first one's
        // position. Stick records both, so they are hidden and destroyed together.
        if (Assets.Load<MeshRenderer>(slotPath + CosmeticPaths.GunlockSuffix) is { } onGunlock)
            Stick(onGunlock, material).Transform.Position = sticker.Transform.Position;
    }

    MeshRenderer Stick(MeshRenderer template, Material material)
    {
        var sticker = template.Clone(model);
        sticker.Transform.LocalRotation = Quaternion.Identity;
        sticker.Material = material;
        _stickers.Add(sticker);
        return sticker;
    }
}
