namespace Quorlane.Brackmoor.Weapons;

/// <summary>How a weapon leaves its holder, thrown away or let fall. All in the space of the camera holder.</summary>
public sealed class WeaponThrowPhysParameters
{
    public Vector3 ThrowRotation { get; internal set; }
    public Vector3 ThrowOffset { get; internal set; } = new(0.072f, 0, 0.436f);
    public Vector3 ThrowVelocity { get; internal set; } = new(0, 1.5f, 5);
    public Vector3 ThrowAngularVelocity { get; internal set; } = new(3, -1, 0);
    public Vector3 DropVelocity { get; internal set; } = new(0, 0.1f, 1.2f);
    public Vector3 DropAngularVelocity { get; internal set; } = new(3, 1, 0);
}
