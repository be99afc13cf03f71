namespace Quorlane.Brackmoor.Effects;

/// <summary>The look of a gun's muzzle flash.</summary>
public enum MuzzleFlashType { None = -1, PistolType1 = 0, SniperType1 = 3 }
