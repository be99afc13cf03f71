namespace Quorlane.Brackmoor.Weapons;

/// <summary>A weapon or kit whose work shows as a progress bar.</summary>
public interface IProgressWeaponController
{
    bool HasProgress();
    float GetProgress();

    /// <summary>The seconds still to go.</summary>
    float GetProgressTime();

    string GetProgressDisplayName();
}
