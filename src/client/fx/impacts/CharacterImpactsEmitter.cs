/*
 * Emits pooled blood bursts of a single kind where a character is hit. Init loads the settings
 * before it calls the base class, because building the pool asks GetParticles for the template in
 * them.
 */
namespace Quorlane.Brackmoor.Effects;

public sealed class CharacterImpactParams : Asset
{
    public required Particles Particles { get; init; }
    public required EffectDetails EffectDetails { get; init; }
}

/// <summary>Blood, thrown back towards the shooter.</summary>
public sealed class CharacterImpactsEmitter : SimpleEffectsEmitter<CharacterImpactsEmitter, int>
{
    public const int BloodType = 1;

    CharacterImpactParams _characterImpactParams = null!;

    public void Init()
    {
        _characterImpactParams = ResourcesUtility.Load<CharacterImpactParams>(Constants.CharacterImpactParams);
        Init(_characterImpactParams.EffectDetails);
    }

    /// <summary>
    /// The direction is turned round: a shot flying along +Z throws its burst along -Z.
    /// </summary>
    public void Emit(Vector3 position, Vector3 direction, bool isLocal) => Emit(BloodType, position, -direction, isLocal);

    protected override int[] GetTypes() => [BloodType];
    protected override Particles GetParticles(int type) => _characterImpactParams.Particles;
}
