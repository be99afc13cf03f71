namespace Quorlane.Brackmoor.Weapons;

/// <summary>A moment in a weapon's clip that makes a sound. The numbers travel in snapshots.</summary>
public enum WeaponAnimationEventType : byte
{
    MagazineThrow = 30,
    MagazineAttachHand = 31,
    MagazineIn = 40,
    MagazineOut = 41,
    GunLock1 = 50,
    GunLock2 = 51,
    GunLock3 = 52,
    GunLock4 = 53,
    Deploy = 60,
    Hit1 = 61,
    Hit2 = 62,
    Event1 = 71,
    Event2 = 72,
    Event3 = 73,
    Event4 = 74,
}
