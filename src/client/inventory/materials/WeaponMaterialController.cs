/*
 * Ties a pooled weapon model to the manager. PreInitialize comes first, since it sets the weapon
 * and the LOD group that the other steps read; Initialize then names the skin, and UpdateMaterial
 * dresses the model or queues a load, whose end arrives in OnMaterialLoaded.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Asks the <see cref="WeaponMaterialManager"/> to dress one weapon model.</summary>
public sealed class WeaponMaterialController : Component
{
    public WeaponId WeaponId { get; private set; }
    public InventoryId SkinId { get; set; }
    public WeaponLodGroup LodGroup { get; private set; } = null!;

    public void PreInitialize(WeaponId weaponId) => (WeaponId, LodGroup) = (weaponId, this.GetRequireComponent<WeaponLodGroup>());

    public void Initialize(InventoryId skinId) => SkinId = skinId;

    public void UpdateMaterial()
    {
        var manager = WeaponMaterialManager.Instance;
        if (manager.HasMaterial(this))
        {
            manager.SetMaterial(this);
            return;
        }

        // The default is worn during the wait, and the model subscribes before it asks, so the end
        // of the load finds it listed.
        manager.SetDefaultMaterial(this);
        manager.AddListener(this);
        manager.LoadMaterialAsync(this);
    }

    public void OnReturnToPool()
    {
        if (WeaponMaterialManager.IsInitialized) WeaponMaterialManager.Instance.RemoveListener(this);
    }

    /// <summary>True when this is the load that the model was waiting for.</summary>
    public bool OnMaterialLoaded(InventoryId skinId, int layer)
    {
        // Skin or layer may have changed since the request; false keeps the model subscribed for a
        // later load.
        if (skinId != SkinId || layer != LodGroup.CurrentLayerIndex) return false;

        WeaponMaterialManager.Instance.SetMaterial(this);
        return true;
    }
}
