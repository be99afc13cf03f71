/*
 * Only the time is truly interpolated; ammunition, animation events and shots come whole from the
 * later snapshot. The gun's state and its aim each switch from the earlier snapshot to the later
 * one once the interpolated time has passed that change's own enter time.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Blends two snapshots of a gun: a change of state takes effect at the moment the sender made it.</summary>
public sealed class GunInterpolator : WeaponInterpolator
{
    /// <summary>
    /// One object serves each call, so the next Interpolate overwrites what the last one returned.
    /// </summary>
    readonly GunSnapshot _result = new();

    public override WeaponSnapshot Interpolate(WeaponSnapshot fromSnapshot, WeaponSnapshot toSnapshot, float progress)
    {
        var (from, to) = ((GunSnapshot)fromSnapshot, (GunSnapshot)toSnapshot);
        _result.Time = Maths.Lerp(from.Time, to.Time, progress);
        _result.MagazineAmmo = to.MagazineAmmo;
        _result.RestAmmo = to.RestAmmo;
        _result.AnimationEvents = to.AnimationEvents;
        _result.Shots = to.Shots;

        // With snapshots at 10.0 and 10.2 and a change at 10.15, a progress of 0.5 gives 10.1 and
        // keeps the old state; 0.9 gives 10.18 and takes the new one.
        var state = from.CurrentStateNo == to.CurrentStateNo || _result.Time > to.StateEnterTime ? to : from;
        _result.CurrentStateNo = state.CurrentStateNo;
        _result.StateEnterTime = state.StateEnterTime;

        var aim = from.AimingState == to.AimingState || _result.Time > to.AimingStateEnterTime ? to : from;
        _result.AimingState = aim.AimingState;
        _result.AimingStateEnterTime = aim.AimingStateEnterTime;
        return _result;
    }
}
