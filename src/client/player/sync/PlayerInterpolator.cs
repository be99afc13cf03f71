/*
 * Blends a player's state by giving each part to its own interpolator and gathering the parts in
 * one result. Movement and weaponry are blended at every call, animation and aim only while
 * ObservationState is Visible. Both inputs must be PlayerSnapshot objects.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Blends two player snapshots into one that is reused by the next call. An unseen player needs no pose.</summary>
public sealed class PlayerInterpolator : Interpolator
{
    readonly KineraInterpolator _kineraInterpolator = new();
    readonly AimInterpolator _aimInterpolator = new();
    readonly MovementInterpolator _movementInterpolator = new();
    readonly WeaponryInterpolator _weaponryInterpolator = new();
    readonly PlayerSnapshot _resultSnapshot = new();

    public ObservationState ObservationState { get; set; }

    public override ObjectSnapshot Interpolate(ObjectSnapshot a, ObjectSnapshot b, float progress)
    {
        // The weaponry blend reads the times of its own two inputs, so they are stamped from the
        // whole snapshots before it runs.
        var (from, to, result) = ((PlayerSnapshot)a, (PlayerSnapshot)b, _resultSnapshot);
        (from.WeaponrySnapshot.time, to.WeaponrySnapshot.time) = (from.time, to.time);
        result.time = Maths.Lerp(from.time, to.time, progress);
        // Otherwise the result keeps the animation and aim of the last visible blend.
        if (ObservationState == ObservationState.Visible)
        {
            result.KineraSnapshot = (KineraSnapshot)_kineraInterpolator.Interpolate(from.KineraSnapshot, to.KineraSnapshot, progress);
            result.AimingSnapshot = (AimSnapshot)_aimInterpolator.Interpolate(from.AimingSnapshot, to.AimingSnapshot, progress);
        }

        result.WeaponrySnapshot = (WeaponrySnapshot)_weaponryInterpolator.Interpolate(from.WeaponrySnapshot, to.WeaponrySnapshot, progress);
        result.MovementSnapshot = (MovementSnapshot)_movementInterpolator.Interpolate(from.MovementSnapshot, to.MovementSnapshot, progress);
        return result;
    }
}
