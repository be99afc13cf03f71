namespace Quorlane.Brackmoor.Weapons;

public enum ReloadType : byte { Magazine, SingleRound }

public enum AmmunitionType : byte { Cartridge, ShotgunShell }

public enum SightType { Default, CollimatorSight, SniperScope }

/// <summary>A gun's rounds in a full magazine and in reserve.</summary>
public sealed record Ammunition(short MagazineCapacity, short Capacity);

/// <summary>The figures of a gun. Angles are degrees and times seconds.</summary>
public sealed class GunParameters : WeaponParameters
{
    public SightType SightType { get; internal set; }
    public BulletTraceType BulletTraceType { get; internal set; }
    public ReloadType ReloadType { get; internal set; }
    public AmmunitionType AmmunitionType { get; internal set; }
    public ShotgunShellParameters ShotgunShellParameters { get; internal set; } = new([]);
    public float ScopeAimSensitivityMult { get; internal set; } = 1;
    public Ammunition Ammunition { get; internal set; } = null!;
    public Damage Damage { get; internal set; } = null!;

    /// <summary>Rounds a minute.</summary>
    public int FireRate { get; internal set; }

    /// <summary>A rating out of 100 for the buy menu; it does not affect shooting.</summary>
    public int RecoilControl { get; internal set; }

    public RecoilParameters RecoilParameters { get; internal set; } = null!;

    /// <summary>Spread by the shooter's speed.</summary>
    public Curve AccuracyAdditiveCurve { get; internal set; } = null!;

    public float AccuracyMultOnJump { get; internal set; } = 3;

    /// <summary>Spread by the shooter's speed when a gun with a sight is fired from the hip.</summary>
    public Curve AdditiveNoAimDispertionCurve { get; internal set; } = null!;

    public float RecoilMultOnCrouch { get; internal set; } = 1;
    public float AccuracyMultOnCrouch { get; internal set; } = 1;
    public float RecoilAimMult { get; internal set; } = 1;
    public float AccuracyAimMult { get; internal set; } = 1;
    public float RecoilAimMultOnCrouch { get; internal set; } = 1;
    public float AccuracyAimMultOnCrouch { get; internal set; } = 1;

    /// <summary>Metres, for the buy menu; it does not affect shooting.</summary>
    public int AccurateRange { get; internal set; }

    public GunSightViewParameters GunSightViewParameters { get; internal set; } = null!;

    /// <summary>The percentage of the damage that armour does not stop.</summary>
    public float ArmorPenetration { get; internal set; }

    public int PenetrationPower { get; internal set; }
    public float ReloadDuration { get; internal set; }
    public float RoundInsertDuration { get; internal set; }
    public float ReloadStartOffset { get; internal set; }

    /// <summary>When a round counts as loaded, relative to the end of its cycle, so negative.</summary>
    public float RoundInsertOffset { get; internal set; }

    public float MagazineInsertTime { get; internal set; }
    public float TakeDuration { get; internal set; }

    /// <summary>The least time between the last shot and the start of a reload.</summary>
    public float PreReloadTime { get; internal set; }

    public int Impulse { get; internal set; }
    public MuzzleFlashType MuzzleFlashType { get; internal set; }

    public GunType GunType => Id.GetGunType();
    public float FireInterval => 60f / FireRate;
    public int RaysPerShot => AmmunitionType == AmmunitionType.ShotgunShell ? ShotgunShellParameters.BulletCount : 1;

    public HitParameters CreateHitParameters() => new(PenetrationPower, ArmorPenetration, Impulse, Damage);
}
