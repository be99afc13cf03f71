/*
 * Prepares one inactive model for each weapon id and clones it into WeaponDropControllers. Create
 * does the set-up that lasts for an object's whole life; what differs between drops is left to the
 * controller's Initialize and Drop, which WeaponDropManager calls on an object it has fetched.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The objects of dropped weapons, prepared once and reused.</summary>
public sealed class WeaponDropPool
    : SimplePool<WeaponId, WeaponDropController, WeaponDropPool.BlueformAttr, WeaponDropPool.InstanceAttr>
{
    public sealed record BlueformAttr(SceneObject Model, WeaponParameters Parameters);

    public sealed record InstanceAttr(WeaponId Id, WeaponLodGroup LodGroup);

    readonly WeaponParameters[] _weapons;
    readonly WeaponDropParameters _dropParameters;
    readonly Transform _parent;

    public WeaponDropPool(WeaponParameters[] weapons, int poolSize, WeaponDropParameters dropParameters, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        ArgumentNullException.ThrowIfNull(dropParameters);
        ArgumentNullException.ThrowIfNull(parent);
        (_weapons, _dropParameters, _parent) = (weapons, dropParameters, parent);
        // InitBlueforms and Create read the fields assigned above, so Init has to come after them.
        Init(poolSize);
    }

    public bool Holds(WeaponId id) => Blueforms.ContainsKey(id);

    /// <summary>
    /// Fails for a weapon the pool wasn't built with; Holds tells beforehand.
    /// </summary>
    public WeaponParameters GetWeaponParameters(WeaponId id) => Blueforms[id].Parameters;

    public override void ReturnToPool(WeaponDropController dropped)
    {
        // The controller gives up its occlusion and marker registrations before the object is
        // switched off and becomes available again.
        dropped.OnReturnToPool();
        dropped.SceneObject.SetActive(false);
        base.ReturnToPool(dropped);
    }

    /// <summary>
    /// The models are reloaded along with the instances because later clones are made from them.
    /// </summary>
    public void RefreshLods()
    {
        foreach (var blueform in Blueforms.Values) blueform.Model.GetRequireComponent<WeaponLodGroup>().ReloadLods();
        foreach (var instance in InstanceAttrs.Values) instance.LodGroup.ReloadLods();
    }

    /// <summary>
    /// A weapon listed twice counts once, since ToDictionary would throw on the repeated id.
    /// </summary>
    protected override Dictionary<WeaponId, BlueformAttr> InitBlueforms() =>
        _weapons.DistinctBy(weapon => weapon.Id).ToDictionary(weapon => weapon.Id, weapon =>
        {
            var model = WeaponUtility.CreateModel(weapon.Id, _parent);
            model.SetActive(false);
            return new BlueformAttr(model, weapon);
        });

    protected override Pair Create(WeaponId id, BlueformAttr blueform)
    {
        var copy = blueform.Model.Clone(_parent);
        copy.Name = "Dropped_" + copy.Name;
        copy.GetRequireComponent<WeaponLodGroup>().Initialize(id);

        var dropped = copy.AddComponent<WeaponDropController>();
        dropped.PreInitialize(blueform.Parameters, _dropParameters);
        // LodGroup is set by PreInitialize, so the attributes can only be built after it.
        return new Pair(dropped, new InstanceAttr(id, dropped.LodGroup));
    }

    // Each drop brings its own skin.
    protected override void LoadMaterial(BlueformAttr blueform) { }

    protected override void UpdateMaterial(WeaponDropController dropped, InstanceAttr attr, BlueformAttr blueform) { }
}
