/*
 * Holds the physics material and the two sound event names that WeaponDropController reads in
 * PreInitialize.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>What all dropped weapons share.</summary>
public sealed class WeaponDropParameters : Asset
{
    public PhysicsMaterial Material { get; internal set; } = null!;
    public string DropCollisionEvent { get; internal set; } = "";
    public string TakeEvent { get; internal set; } = "";
}
