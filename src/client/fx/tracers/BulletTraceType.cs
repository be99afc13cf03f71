namespace Quorlane.Brackmoor.Effects;

/// <summary>The look of a gun's tracer.</summary>
public enum BulletTraceType : byte { Pistol, HeavyPistol, Smg, Rifle, SniperRifle, Submachine }
