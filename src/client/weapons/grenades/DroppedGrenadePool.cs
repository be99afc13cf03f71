/*
 * Holds one inactive template per grenade id and clones it whenever another flying grenade is
 * needed. The constructor calls Init; InitBlueforms supplies the templates, and Create turns one
 * into a copy with its own controller. Templates and copies share a layout that must be kept: the
 * weapon model is the last child and carries the WeaponLodGroup. ReturnToPool switches a grenade
 * off, so whoever takes one out has to activate it.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The flying grenades of a match, prepared once and reused.</summary>
public sealed class DroppedGrenadePool
    : SimplePool<WeaponId, DroppedGrenadeController, DroppedGrenadePool.BlueformAttr, DroppedGrenadePool.InstanceAttr>
{
    public sealed record BlueformAttr(
        GrenadeParameters Parameters, GrenadeSoundParameters SoundParameters,
        GrenadeEffectParameters EffectParameters, SceneObject Model);

    public sealed record InstanceAttr(WeaponId Id, WeaponLodGroup LodGroup);

    readonly GrenadeManagerSettings _settings;
    readonly GrenadeParameters[] _grenadeParameters;
    readonly Transform _parent;

    public DroppedGrenadePool(GrenadeManagerSettings settings, GrenadeParameters[] grenadeParameters, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(grenadeParameters);
        (_settings, _grenadeParameters, _parent) = (settings, grenadeParameters, parent);
        // The fields must be set before this, since InitBlueforms, CreateBlueform and Create read
        // them.
        Init(settings.PoolSize);
    }

    public override void ReturnToPool(DroppedGrenadeController grenade)
    {
        // The controller is told while its object is still active, and the base takes the grenade
        // back last, once it is switched off.
        grenade.OnReturnToPool();
        grenade.SceneObject.SetActive(false);
        base.ReturnToPool(grenade);
    }

    public void RefreshLods()
    {
        // Templates are reloaded as well as the existing copies, because later copies are cloned
        // from them.
        foreach (var blueform in Blueforms.Values) blueform.Model.Transform.Children[^1].GetRequireComponent<WeaponLodGroup>().ReloadLods();
        foreach (var instance in InstanceAttrs.Values) instance.LodGroup.ReloadLods();
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so DistinctBy keeps the first of each id: A, B, A
    /// gives two templates, A with the figures that came first.
    /// </summary>
    protected override Dictionary<WeaponId, BlueformAttr> InitBlueforms() =>
        _grenadeParameters.DistinctBy(grenade => grenade.Id).ToDictionary(grenade => grenade.Id, CreateBlueform);

    protected override Pair Create(WeaponId id, BlueformAttr blueform)
    {
        var copy = blueform.Model.Clone(_parent);
        copy.Name = "Grenade_" + copy.Name;
        var lodGroup = copy.Transform.Children[^1].GetRequireComponent<WeaponLodGroup>();
        lodGroup.Initialize(id);

        var grenade = copy.AddComponent<DroppedGrenadeController>();
        grenade.OnPreInitialize(blueform.Parameters, blueform.SoundParameters, blueform.EffectParameters, lodGroup);
        return new Pair(grenade, new InstanceAttr(id, lodGroup));
    }

    // A flying grenade has no skin.
    protected override void LoadMaterial(BlueformAttr blueform) { }

    protected override void UpdateMaterial(DroppedGrenadeController grenade, InstanceAttr attr, BlueformAttr blueform) { }

    BlueformAttr CreateBlueform(GrenadeParameters grenade)
    {
        var template = _settings.Blueform.Clone(_parent);
        template.Name = grenade.Name;
        template.SetActive(false);

        var model = WeaponUtility.CreateModel(grenade.Id, template.Transform);
        model.Transform.LocalPosition = Vector3.Zero;
        model.GetOrAddComponent<WeaponMap>();
        model.AddComponent<Animator>(animator => animator.Graph = _settings.AnimatorController);

        // Sounds that are absent and sounds of another type both end as null here, so either one
        // stops the template from being built.
        var sounds = WeaponUtility.LoadSoundParameters(grenade.Id) as GrenadeSoundParameters
            ?? throw new InvalidOperationException($"SoundParameters for {grenade.Id} not found");
        return new BlueformAttr(grenade, sounds, WeaponUtility.LoadEffectParameters<GrenadeEffectParameters>(grenade.Id), template);
    }
}
