namespace Quorlane.Brackmoor.Weapons;

/// <summary>The class of a gun in the buy menu and in random picks. No id maps to <see cref="Heavy"/>.</summary>
public enum GunType : byte { None, Pistol, Heavy, Smg, Rifels, Shotgun }
