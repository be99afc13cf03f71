namespace Quorlane.Brackmoor.Weapons;

/// <summary>The family of a weapon controller, which decides its snapshot record and interpolator.</summary>
public enum WeaponType { None, Gun, Grenade, Knife, Bomb, DefuseKit }
