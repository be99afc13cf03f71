namespace Quorlane.Brackmoor.Weapons;

/// <summary>The sound of one animation event, as its holder hears it and as others do.</summary>
public sealed record WeaponEventSound(WeaponAnimationEventType EventType, string FpsSoundEvent, string TpsSoundEvent);

/// <summary>The sound events of a weapon, by path. An empty path is silence.</summary>
public class WeaponSoundParameters : Asset
{
    public WeaponEventSound[] EventSounds { get; internal set; } = [];
    public string FpsDeploySoundEvent { get; internal set; } = "";
    public string TpsDeploySoundEvent { get; internal set; } = "";

    /// <summary>The weapon has its own sounds for hitting a player.</summary>
    public bool HitSoundsEnabled { get; internal set; }

    public HitSound? FpsHitSound { get; internal set; }
    public HitSound? TpsHitSound { get; internal set; }
    public float TpsHitSoundDistance { get; internal set; }

    /// <summary>Replaces the common sound of hitting a surface.</summary>
    public string ImpactSound { get; internal set; } = "";

    public float ImpactSoundDistance { get; internal set; }
}
