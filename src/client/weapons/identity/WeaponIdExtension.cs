/*
 * Sorts weapon ids into slots, gun classes and families by numeric range alone, so a new id gets
 * its behaviour from the number it is given.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>What the range of a weapon id says about the weapon.</summary>
public static class WeaponIdExtension
{
    /// <summary>
    /// Arms are tried from the top, so each bound relies on those above it: 64 gives slot 1, 92
    /// slot 6, 94 slot 8 and 100 slot 4.
    /// </summary>
    public static byte GetSlotIndex(this WeaponId id) => (byte)id switch
    {
        < 20 => 2,
        < 70 => 1,
        < 90 => 3,
        91 => 5,
        92 => 6,
        93 => 7,
        < 100 => 8,
        _ => 4,
    };

    public static GunType GetGunType(this WeaponId id) => (byte)id switch
    {
        < 20 => GunType.Pistol,
        < 40 => GunType.Smg,
        < 60 or (byte)WeaponId.VAL => GunType.Rifels,
        < 70 => GunType.Shotgun,
        _ => GunType.None,
    };

    public static bool IsGun(this WeaponId id) => (byte)id < 70;

    public static bool IsKnife(this WeaponId id) => (byte)id is >= 70 and <= WeaponUtility.BaseWeaponId;

    public static bool IsGrenade(this WeaponId id) => (byte)id is >= 91 and <= WeaponUtility.MaxGrenadeWeaponId;

    public static bool IsCustomGrenade(this WeaponId id) => (byte)id is >= 95 and <= WeaponUtility.MaxGrenadeWeaponId;
}
