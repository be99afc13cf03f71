/*
 * Finds dropped weapons for the local player. Each update OnUpdate refreshes two candidates: the
 * one looked at, from the marker triggers, and the nearest one whose slot is already occupied.
 * WeaponryController reads these and calls the take methods on a pickup command, whereas a weapon
 * for a free slot is taken during the scan itself. Every take goes through WeaponDropManager, one
 * at a time.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Picks up a weapon underfoot whose slot is free, and offers others that the local player looks at or stands on.</summary>
public sealed class WeaponPickupController : Controller
{
    public const float TakeDistance = 1;

    WeaponryController _weaponryController = null!;
    WeaponDropController? _nearbyDroppedWeaponController;
    bool _isBind;

    public WeaponDropController? RemoteDroppedWeaponController { get; private set; }
    public WeaponParameters? NearbyPickupWeapon => _nearbyDroppedWeaponController?.WeaponParameters;

    public bool CanRemotelyTakeWeapon() => RemoteDroppedWeaponController is not null;

    public bool CanTakeNearbyWeapon() => _nearbyDroppedWeaponController is not null;

    public void RemotelyTakeWeapon()
    {
        // A refused take discards the candidate; an accepted one leaves it until the next scan.
        if (!TryTake(RemoteDroppedWeaponController)) RemoteDroppedWeaponController = null;
    }

    public void TakeNearbyWeapon()
    {
        if (!TryTake(_nearbyDroppedWeaponController)) _nearbyDroppedWeaponController = null;
    }

    public override void OnPreInitialize() => _weaponryController = this.GetRequireComponent<WeaponryController>();

    public override void OnPostInitialize()
    {
        base.OnPostInitialize();
        _isBind = IsMine && WeaponDropManager.IsInitialized;
        if (_isBind) WeaponDropManager.Instance.BindPlayer(_weaponryController);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        if (_isBind && WeaponDropManager.IsInitialized) WeaponDropManager.Instance.UnbindPlayer(_weaponryController);
        _isBind = false;
        // A pooled object must not carry candidates from one life into the next.
        RemoteDroppedWeaponController = _nearbyDroppedWeaponController = null;
    }

    public override void OnUpdate()
    {
        // While a drop or take is in progress both candidates stay as the last scan left them.
        if (!IsMine || !WeaponDropManager.IsInitialized || WeaponDropManager.Instance.InProgress) return;

        RemoteDroppedWeaponController = FindLookedAt();
        ScanUnderfoot();
    }

    static bool TryTake(WeaponDropController? dropped)
    {
        if (dropped is null || WeaponDropManager.Instance.InProgress) return false;

        WeaponDropManager.Instance.Take(dropped.DropId);
        return true;
    }

    static WeaponDropController? FindLookedAt()
    {
        if (!MarkerControls.IsInitialized) return null;

        WeaponMarkerTrigger? latest = null;
        foreach (var trigger in MarkerControls.Instance!.ActiveTriggers.Keys)
        {
            // The smallest CastHitStartPastTime wins, so of 0.8 and 0.2 the marker hit 0.2 ago is
            // chosen. On a tie the first one met stays.
            if (trigger is WeaponMarkerTrigger marker && marker.CanTake()
                && (latest is null || marker.CastHitStartPastTime < latest.CastHitStartPastTime))
                latest = marker;
        }

        return latest?.WeaponDropController;
    }

    void ScanUnderfoot()
    {
        _nearbyDroppedWeaponController = null;
        // Starting at the limit keeps anything at 1 or farther from being offered. Weapons at 0.9,
        // 0.4 and 0.6 for occupied slots leave the one at 0.4.
        var nearest = TakeDistance;
        foreach (var dropped in WeaponDropManager.Instance.GetDroppedWeapons())
        {
            var distance = Vector3.Distance(Transform.Position, dropped.Transform.Position);
            if (!_weaponryController.IsSlotFree(dropped.SlotIndex))
            {
                if (distance < nearest) (nearest, _nearbyDroppedWeaponController) = (distance, dropped);
            }
            else if (distance < TakeDistance && !dropped.IsPickUpLocked())
            {
                WeaponDropManager.Instance.Take(dropped.DropId);
                // Ends the scan, since only one take may be under way; other free slots wait for a
                // later update.
                return;
            }
        }
    }
}
