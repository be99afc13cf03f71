namespace Quorlane.Brackmoor.Weapons;

/// <summary>The angles, in degrees, that the crosshair shows.</summary>
public readonly record struct AccuracyData(float AccuracyAngle, float RecoilAngle);
