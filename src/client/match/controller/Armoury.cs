/*
 * Loads the parameters of the weapons a match allows, indexes them by id, and puts weapons into
 * the local player's hands. Both SetPlayerWeapon overloads go through Give, which needs a spawned
 * player; without one it logs a warning and changes nothing.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The weapons of a match, and the handing of them to the local player.</summary>
public sealed class Armoury
{
    public const byte PrimarySlot = 1;
    public const byte SecondarySlot = 2;

    static readonly Log Log = Log.Create(nameof(GameController));

    readonly GameController _controller;
    readonly Dictionary<WeaponId, WeaponParameters> _weaponById;

    public Armoury(GameController controller, WeaponId[] weaponIds)
    {
        _controller = controller;
        All = WeaponUtility.LoadWeapons(weaponIds);
        // Throws if two loaded weapons share an id.
        _weaponById = All.ToDictionary(weapon => weapon.Id);
        HasGrenades = All.Any(weapon => weapon is GrenadeParameters);
    }

    public WeaponParameters[] All { get; }
    public bool HasGrenades { get; }

    /// <summary>
    /// Looked up on each use, because the player may not be spawned.
    /// </summary>
    WeaponryController? Weaponry => _controller.PlayerController?.WeaponryController;

    public static WeaponId GetRandomPrimaryId() =>
        WeaponManager.Instance.GetRandomGunId([GunType.Heavy, GunType.Rifels, GunType.Smg, GunType.Shotgun]);

    public static WeaponId GetRandomPistolId() => WeaponManager.Instance.GetRandomGunId([GunType.Pistol]);

    /// <summary>
    /// Throws for an id outside this match's weapons. GetPlayerWeapons relies on it, so whatever
    /// the player holds must be among them.
    /// </summary>
    public WeaponParameters GetWeaponParameters(WeaponId id) => _weaponById[id];

    public WeaponParameters[] GetPlayerWeapons()
    {
        if (Weaponry is { } weaponry) return [.. weaponry.GetWeapons().Select(weapon => GetWeaponParameters(weapon.WeaponId))];

        Log.Warning("Can't get weapon's, player not spawned");
        return [];
    }

    public void SetKnife() => SetPlayerWeapon(WeaponMaterialManager.Instance.GetEquippedKnifeId());

    /// <summary>Puts the player's own weapon of this kind into its slot and takes it in hand.</summary>
    public void SetPlayerWeapon(WeaponId id)
    {
        Log.Debug($"SetPlayerWeapon {id}");
        Give(() => WeaponManager.Instance.GetLocal(id));
    }

    /// <summary>Gives a carried-over weapon back. One picked up from another player keeps that player's skin.</summary>
    public void SetPlayerWeapon(WeaponWithSkinId saved)
    {
        Log.Debug($"SetPlayerWeapon {saved.WeaponId}");
        // Only the local player's own weapon is checked, against the skin equipped now; another
        // owner's skin passes as saved. The check runs before Give, so it throws even when no
        // player is spawned.
        if (saved.OwnerId == _controller.Player.ActorId && saved.SkinId != WeaponManager.Instance.GetEquippedSkinId(saved.WeaponId))
            throw new GameControllerException("Unknown skin");

        Give(() => WeaponManager.Instance.Get(saved.WeaponId, saved.OwnerId, saved.SkinId));
    }

    /// <summary>
    /// Takes a function rather than a weapon so that the pool is touched only once there is a
    /// player to receive it.
    /// </summary>
    void Give(Func<WeaponController> takeFromPool)
    {
        if (Weaponry is { } weaponry) weaponry.SetWeapon(takeFromPool(), WeaponSetMode.SetAndTake);
        else Log.Warning("Can't set weapon, player not spawned");
    }
}
