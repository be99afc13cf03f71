namespace Quorlane.Brackmoor.Weapons;

/// <summary>Blends two snapshots of a weapon. Unless a family has something to blend, the newer one stands.</summary>
public abstract class WeaponInterpolator
{
    public virtual WeaponSnapshot Interpolate(WeaponSnapshot fromSnapshot, WeaponSnapshot toSnapshot, float progress) => toSnapshot;
}

public sealed class KnifeInterpolator : WeaponInterpolator;

public sealed class GrenadeInterpolator : WeaponInterpolator;

public sealed class BombInterpolator : WeaponInterpolator;
