/*
 * Prepares the weapon objects of a match and recycles them. InitBlueforms makes an inactive model
 * for each weapon and loads its sounds and animations. Create clones such a model, adds the
 * controller type that fits the weapon's parameters and pre-initialises it with the shared
 * definition. ReturnToPool resets a weapon, hides it and moves it back under the pool's parent.
 * Lookups by id read the blueforms, so they serve only the weapons given to the constructor.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The weapon objects of a match, prepared once and reused.</summary>
public sealed class WeaponPool : SimplePool<WeaponId, WeaponController, WeaponPool.BlueformAttr, WeaponPool.InstanceAttr>
{
    public sealed record BlueformAttr(WeaponId Id, WeaponDefinition WeaponDefinition, SceneObject Model);

    public sealed record InstanceAttr(WeaponId Id, WeaponLodGroup LodGroup);

    static readonly Log Log = Log.Create(typeof(WeaponPool));

    readonly Transform _parent;
    readonly Dictionary<WeaponId, WeaponSoundParameters> _customHitSoundParameters = [];
    readonly Dictionary<WeaponId, WeaponSoundParameters> _customImpactSoundParameters = [];

    public WeaponPool(WeaponParameters[] weapons, int poolSize, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        ArgumentNullException.ThrowIfNull(parent);
        Weapons = weapons;
        _parent = parent;
        // Must come last: preparing the blueforms reads Weapons and _parent, which are null until
        // the assignments above.
        Init(poolSize);
    }

    public WeaponParameters[] Weapons { get; }

    public WeaponParameters GetParameters(WeaponId id) => Blueforms[id].WeaponDefinition.WeaponParameters;

    public WeaponSoundParameters GetSoundParameters(WeaponId id) => Blueforms[id].WeaponDefinition.SoundParameters;

    public IReadOnlyDictionary<WeaponId, WeaponSoundParameters> GetCustomHitSoundParameters() => _customHitSoundParameters;

    public IReadOnlyDictionary<WeaponId, WeaponSoundParameters> GetCustomImpactSoundParameters() => _customImpactSoundParameters;

    public override void ReturnToPool(WeaponController weapon)
    {
        if (Log.DebugEnabled) Log.Debug($"ReturnToPool {weapon.WeaponId}");
        // The weapon resets itself first, and the base class takes it in last, when it is already
        // hidden and no longer hangs on its holder.
        weapon.OnReturnToPool();
        weapon.SetActive(false);
        weapon.Transform.SetParent(_parent, keepWorldPose: false);
        base.ReturnToPool(weapon);
    }

    public void RefreshLods()
    {
        // The blueforms are reloaded as well as the instances, because later clones are copied
        // from their models.
        foreach (var blueform in Blueforms.Values) blueform.Model.GetRequireComponent<WeaponLodGroup>().ReloadLods();
        foreach (var instance in InstanceAttrs.Values) instance.LodGroup.ReloadLods();
    }

    protected override Dictionary<WeaponId, BlueformAttr> InitBlueforms()
    {
        var blueforms = new Dictionary<WeaponId, BlueformAttr>();
        foreach (var weapon in Weapons)
        {
            var model = WeaponUtility.CreateModel(weapon.Id, _parent);
            model.SetActive(false);

            var sounds = WeaponUtility.LoadSoundParameters(weapon.Id);
            // A weapon is entered only if it has such sounds of its own, so a missing key means
            // that it has none. It may stand in both dictionaries, in one or in neither.
            if (sounds.HitSoundsEnabled) _customHitSoundParameters[weapon.Id] = sounds;
            if (sounds.ImpactSound != "") _customImpactSoundParameters[weapon.Id] = sounds;

            var definition = new WeaponDefinition(weapon, WeaponUtility.LoadAnimationParameters(weapon.Id), sounds);
            blueforms[weapon.Id] = new BlueformAttr(weapon.Id, definition, model);
        }
        return blueforms;
    }

    protected override Pair Create(WeaponId id, BlueformAttr blueform)
    {
        var model = blueform.Model.Clone(_parent);
        // The blueform's model is kept inactive, so the clone is switched on while its components
        // are set up and off again before it goes to the pool.
        model.SetActive(true);
        var lodGroup = model.GetRequireComponent<WeaponLodGroup>();
        lodGroup.Initialize(id);

        var weapon =
            (WeaponController)model.AddComponent(WeaponTypeMap.GetControllerType(blueform.WeaponDefinition.WeaponParameters));
        try
        {
            weapon.PreInitialize(blueform.WeaponDefinition);
        }
        catch (Exception failure)
        {
            // Adds the weapon's id to the message and keeps the cause as the inner exception.
            throw new InvalidOperationException($"Can't create {id}", failure);
        }

        weapon.SetActive(false);
        return new Pair(weapon, new InstanceAttr(id, lodGroup));
    }

    // Each weapon's own material controller applies its skin.
    protected override void LoadMaterial(BlueformAttr blueform) { }

    protected override void UpdateMaterial(WeaponController weapon, InstanceAttr attr, BlueformAttr blueform) { }
}
