/*
 * Pools muzzle flashes by type and by whether the viewer holds the gun. Init fills the parameter
 * table, checks it and only then lets the base class build the pools, which asks back for the
 * kinds, their templates and the finishing of each clone. Emit reads the muzzle's pose once and
 * passes it on to the base class.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>Each type of flash has two pools, since a first-person one is drawn on the first-person layer.</summary>
public readonly record struct MuzzleFlashId(MuzzleFlashType Type, bool IsFps)
{
    public override int GetHashCode() => (int)Type * 397 ^ (IsFps ? 1 : 0);

    public override string ToString() => $"{nameof(Type)}: {Type}, {nameof(IsFps)}: {IsFps}";
}

public sealed class MuzzleFlashEmitter : SimpleEffectsEmitter<MuzzleFlashEmitter, MuzzleFlashId>
{
    readonly Dictionary<MuzzleFlashId, MuzzleFlashParam> _paramByType = [];

    public void Init()
    {
        var parameters = ResourcesUtility.Load<MuzzleFlashParams>(Constants.MuzzleFlashParams);
        // Both keys share one entry and so one template; the clones are told apart only in
        // OnParticlesCreated.
        foreach (var entry in parameters.Params)
            _paramByType[new(entry.Type, IsFps: false)] = _paramByType[new(entry.Type, IsFps: true)] = entry;
        // On a fault the pools are not built, and each later Emit logs an error and shows nothing.
        if (ValidateParams()) Init(parameters.EffectDetails);
    }

    /// <summary>The flash stays where the muzzle was.</summary>
    public void Emit(MuzzleFlashType type, Transform muzzleTransform, bool isFps) =>
        Emit(new MuzzleFlashId(type, isFps), muzzleTransform.Position, muzzleTransform.Forward, isFps);

    protected override MuzzleFlashId[] GetTypes() => [.. _paramByType.Keys];
    protected override Particles GetParticles(MuzzleFlashId type) => _paramByType[type].Particles!;

    protected override void OnParticlesCreated(MuzzleFlashId type, Particles particles)
    {
        particles.SceneObject.Name = type.IsFps ? $"{type.Type}Fps" : $"{type.Type}";
        if (type.IsFps) particles.SceneObject.SetLayerRecursively(Layers.Fps);
    }

    bool ValidateParams()
    {
        // FaultOf gives null for a sound type and OfType drops the nulls, so the whole list of
        // faults is logged in one go.
        var faults = Enum.GetValues<MuzzleFlashType>().Except([MuzzleFlashType.None]).Select(FaultOf).OfType<string>().ToArray();
        foreach (var fault in faults) Log.Error(fault);
        return faults.Length == 0;
    }

    /// <summary>
    /// Testing the first-person key is enough, since Init writes both keys together.
    /// </summary>
    string? FaultOf(MuzzleFlashType type) =>
        !_paramByType.TryGetValue(new(type, IsFps: true), out var entry) ? $"MuzzleFlashParam not found for type {type}"
        : entry.Particles is null ? $"MuzzleFlashParam.Particles for type {type} is null"
        : null;
}
