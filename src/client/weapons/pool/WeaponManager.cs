/*
 * Owns the weapon pool of a match and is the place where callers take weapons and give them back.
 * Init builds the pool, sets up the material manager and subscribes to the video settings; until
 * then whatever goes through Pool throws. Get draws a controller from the pool and gives it an
 * owner and a skin, and Return hands it back. Changes of model or shader detail arrive through the
 * subscriptions and refresh what the pool has made. The StatTrack counter is held here too and
 * moves from model to model.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Hands out the weapons of the running match and takes them back.</summary>
public sealed class WeaponManager : LazySingleton<WeaponManager>
{
    public const WeaponId PrimaryWeapon = WeaponId.Knife;

    const string StatTrackTemplate = "Inventory/stattrack/Stattrack";

    bool _infinityAmmo;
    WeaponPool? _pool;
    StatTrackController? _statTrackController;

    public Event<WeaponController> ShootEvent { get; } = new();
    public Event<WeaponController> SetWeaponEvent { get; } = new();
    public WeaponParameters[] Weapons => Pool.Weapons;

    /// <summary>
    /// Turns a use before Init into a clear exception instead of a null reference further on.
    /// </summary>
    WeaponPool Pool => _pool ?? throw new InvalidOperationException("WeaponManager does not initialized");

    /// <summary>False until the match has prepared its weapons. Asking does not create the manager.</summary>
    public static bool HasPool => IsInitialized && Instance._pool is not null;

    public void Init() => Init(WeaponUtility.LoadWeapons(), poolSize: 1);

    public void Init(WeaponParameters[] weapons, int poolSize)
    {
        // A second run would replace the pool while weapons of the first are still out, and would
        // subscribe both handlers twice.
        if (_pool is not null) throw new InvalidOperationException("WeaponManager already initialized");

        // The pool is set before the subscriptions because both handlers read Pool, which throws
        // while the field is null.
        _pool = new WeaponPool(weapons, poolSize, Transform);
        WeaponMaterialManager.Instance.Init(weapons, [], []);
        VideoSettingsManager.Instance.OnModelDetailChangedEvent += RefreshLods;
        VideoSettingsManager.Instance.OnShaderDetailChangedEvent += RefreshMaterials;
    }

    public WeaponParameters GetParameters(WeaponId id) => Pool.GetParameters(id);

    public WeaponSoundParameters GetSoundParameters(WeaponId id) => Pool.GetSoundParameters(id);

    public IReadOnlyDictionary<WeaponId, WeaponSoundParameters> GetCustomHitSoundParameters() => Pool.GetCustomHitSoundParameters();

    public IReadOnlyDictionary<WeaponId, WeaponSoundParameters> GetCustomImpactSoundParameters() =>
        Pool.GetCustomImpactSoundParameters();

    public WeaponController Get(WeaponId weaponId, int ownerId, InventoryId skinId)
    {
        var weapon = Pool.GetFromPool(weaponId);
        // A pooled weapon may have had another holder, so owner, skin and, for guns, the
        // ammunition flag are set anew at every hand-out.
        weapon.Initialize(ownerId, skinId);
        if (weapon is GunController gun) gun.InfinityAmmo = _infinityAmmo;
        return weapon;
    }

    public WeaponController GetLocal(WeaponId weaponId) => Get(weaponId, Realtime.LocalPlayer.ActorId, GetEquippedSkinId(weaponId));

    public WeaponController GetPrimaryWeapon() => Get(PrimaryWeapon, ownerId: 0, InventoryId.None);

    public InventoryId GetEquippedSkinId(WeaponId weaponId) => WeaponMaterialManager.Instance.GetEquippedSkinId(weaponId);

    /// <summary>Applies to guns handed out from now on.</summary>
    public void SetInfinityAmmo(bool infinityAmmo) => _infinityAmmo = infinityAmmo;

    public void Return(WeaponController weapon) => Pool.ReturnToPool(weapon);

    public WeaponId GetRandomGunId(GunType[] gunTypes)
    {
        // No types, or types that no gun of this match has, give an empty array, which must be
        // caught before an index is drawn from it.
        var guns = Weapons.OfType<GunParameters>().Where(gun => gunTypes.Contains(gun.GunType)).ToArray();
        if (guns.Length == 0) throw new InvalidOperationException($"Invalid gunTypes {string.Join(", ", gunTypes)}, not found");
        return guns[Rng.Range(0, guns.Length)].Id;
    }

    public void OnShootEvent(WeaponController weapon) => ShootEvent.Invoke(weapon);

    public void OnSetWeaponEvent(WeaponController weapon) => SetWeaponEvent.Invoke(weapon);

    public StatTrackController CreateStatTrackController(Transform parent)
    {
        // Kept in the field so that BindStatTrack and UnbindStatTrack work on this same clone.
        _statTrackController = ResourcesUtility.Load<StatTrackController>(StatTrackTemplate).Clone(parent);
        _statTrackController.Unbind(parent);
        return _statTrackController;
    }

    /// <summary>Moves the one shared counter onto a model; null when there is no counter or no place for it.</summary>
    public StatTrackController? BindStatTrack(WeaponMap weaponMap)
    {
        if (weaponMap.StatTrackPoint is not { } point || !_statTrackController.IsAlive()) return null;

        _statTrackController.BindTo(weaponMap.Transform, point);
        return _statTrackController;
    }

    public void UnbindStatTrack() => _statTrackController.OrNull()?.Unbind(Transform);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without a pool, Init never reached its subscriptions, so there is nothing to undo and
        // the settings manager is left alone.
        if (_pool is null) return;

        VideoSettingsManager.Instance.OnModelDetailChangedEvent -= RefreshLods;
        VideoSettingsManager.Instance.OnShaderDetailChangedEvent -= RefreshMaterials;
    }

    void RefreshLods() => Pool.RefreshLods();

    void RefreshMaterials()
    {
        // The reload comes first, so that the weapons update themselves from the reloaded
        // materials.
        WeaponMaterialManager.Instance.ReloadMaterials();
        foreach (var weapon in Pool.GetAllInstances()) weapon.MaterialController.UpdateMaterial();
    }
}
