namespace Quorlane.Brackmoor.Weapons;

/// <summary>A weapon or kit that can lock its holder's controls.</summary>
public interface IControlAffector
{
    bool IsMovementLocked();
    bool IsFiringLocked();
    bool IsDropLocked();
}
