namespace Korvena.Server;

/// <summary>The weapons of one mode. Any other does nothing on the server.</summary>
sealed class Arsenal(ModeRules mode)
{
    readonly Dictionary<WeaponId, WeaponParameters> _weapons =
        mode.GetWeaponIds().ToDictionary(id => id, WeaponTable.Get<WeaponParameters>);

    public WeaponParameters? Find(WeaponId id) => _weapons.GetValueOrDefault(id);

    /// <summary>How the gun or knife with this number strikes, or null when the mode has no such thing.</summary>
    public Attack? AttackOf(int weaponId) => (weaponId is > 0 and <= byte.MaxValue ? Find((WeaponId)weaponId) : null) switch
    {
        GunParameters gun => new(gun.Id, gun.CreateHitParameters(), HitCaster.CastDistanceDefault, gun.FireInterval, gun.RaysPerShot),
        KnifeParameters knife => new(knife.Id, knife.CreateHitParameters(), knife.HitRadius, knife.HitInterval, Rays: 1),
        _ => null,
    };
}

sealed record Attack(WeaponId Weapon, HitParameters Bullet, float Reach, float Interval, int Rays);
