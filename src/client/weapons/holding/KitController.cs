namespace Quorlane.Brackmoor.Weapons;

/// <summary>A tool that is never in hand but gets the same commands as the weapon that is.</summary>
public abstract class KitController : WeaponController
{
    public abstract bool CanPerformAction();

    public override void SetAsPrimary(float time) => throw new NotSupportedException("A kit is never taken in hand");

    public override void SetAsSecondary() => throw new NotSupportedException("A kit is never put away");
}
