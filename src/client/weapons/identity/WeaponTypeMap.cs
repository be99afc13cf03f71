/*
 * Ties each weapon family to its classes: controllers are found by the type of the parameters,
 * snapshots and interpolators by WeaponType. A new family needs an entry in each lookup that it
 * uses, since they are kept apart.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Which snapshot, controller and interpolator belong to each family of weapons.</summary>
public static class WeaponTypeMap
{
    /// <summary>
    /// Keyed by exact runtime type. A class derived from GunParameters would not be found, and
    /// GetControllerType would throw KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<Type, Type> Controllers = new()
    {
        [typeof(GunParameters)] = typeof(GunController),
        [typeof(KnifeParameters)] = typeof(KnifeController),
        [typeof(BombParameters)] = typeof(BombController),
        [typeof(DefuseKitParameters)] = typeof(DefuseKitController),
        [typeof(GrenadeParameters)] = typeof(GrenadeController),
    };

    /// <summary>
    /// Makes a new record at each call. None has no snapshot and throws, whereas GetInterpolator
    /// answers it with null.
    /// </summary>
    public static WeaponSnapshot NewSnapshotInstance(WeaponType type) => type switch
    {
        WeaponType.Gun => new GunSnapshot(),
        WeaponType.Knife => new KnifeSnapshot(),
        WeaponType.Bomb => new BombSnapshot(),
        WeaponType.DefuseKit => new DefuseKitSnapshot(),
        WeaponType.Grenade => new GrenadeSnapshot(),
        _ => throw new InvalidOperationException($"{type} snapshot not found"),
    };

    public static Type GetControllerType(WeaponParameters parameters) => Controllers[parameters.GetType()];

    /// <summary>Keeps <paramref name="current"/> while it suits the type. Kits are never interpolated.</summary>
    public static WeaponInterpolator? GetInterpolator(WeaponType type, WeaponInterpolator? current) => type switch
    {
        WeaponType.Gun => current as GunInterpolator ?? new GunInterpolator(),
        WeaponType.Knife => current as KnifeInterpolator ?? new KnifeInterpolator(),
        WeaponType.Bomb => current as BombInterpolator ?? new BombInterpolator(),
        WeaponType.Grenade => current as GrenadeInterpolator ?? new GrenadeInterpolator(),
        _ => null,
    };
}
