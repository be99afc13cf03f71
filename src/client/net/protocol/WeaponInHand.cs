namespace Quorlane.Brackmoor.Net;

/// <summary>How a state names the weapon in its player's hand: any number but a weapon that can be held means none.</summary>
public static class WeaponInHand
{
    public static WeaponId? FromWire(int weaponId) =>
        weaponId is > 0 and <= byte.MaxValue && CanBeHeld((WeaponId)weaponId) ? (WeaponId)weaponId : null;

    // The kit, armour and the other items are never in a hand.
    static bool CanBeHeld(WeaponId id) =>
        Enum.IsDefined(id) && (id.IsGun() || id.IsKnife() || id.IsGrenade() || id == WeaponId.Bomb);
}
