namespace Quorlane.Brackmoor.Weapons;

/// <summary>A grenade in hand sends no state: its throw is a game event.</summary>
public sealed class GrenadeSnapshot : WeaponSnapshot;
