/*
 * Registers the local player's weaponry and hit controllers with the BombManager once
 * initialization is over, and withdraws them on return to the pool.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Ties the local player to the bomb, in a match that has one.</summary>
public sealed class BombWeaponryController : Controller
{
    WeaponryController _weaponryController = null!;
    PlayerHitController _hitController = null!;
    bool _isBind;

    public override void OnPreInitialize()
    {
        _weaponryController = this.GetRequireComponent<WeaponryController>();
        _hitController = this.GetRequireComponent<PlayerHitController>();
    }

    public override void OnPostInitialize()
    {
        base.OnPostInitialize();
        _isBind = IsMine && BombManager.IsInitialized;
        if (_isBind) BombManager.Instance.BindPlayer(_weaponryController, _hitController);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        // _isBind recalls whether binding took place, and the manager is asked for again because
        // it may have gone meanwhile. Clearing the flag keeps a reused object from unbinding
        // twice.
        if (_isBind && BombManager.IsInitialized) BombManager.Instance.UnbindPlayer(_weaponryController);
        _isBind = false;
    }
}
