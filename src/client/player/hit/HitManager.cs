namespace Quorlane.Brackmoor.Player;

/// <summary>Turns hits into changed vitals, and tells the rest of the match.</summary>
public sealed class HitManager : LazySingleton<HitManager>
{
    static readonly Log Log = Log.Create(typeof(HitManager));

    readonly List<IHitEventListener> _listeners = [];
    bool _initialized;

    public bool FriendlyFireOn { get; private set; }

    public static HitEventArgs GetHitEventArgs(RoomPlayer shooter, RoomPlayer victim, HitData hitData, int damage, double time) => new()
    {
        Shooter = shooter,
        Victim = victim,
        Damage = damage,
        Weapon = WeaponManager.Instance.GetParameters(hitData.WeaponId),
        // This device knows only its own equipment: a remote shooter's kill card must not show our skin on his gun.
        Skin = shooter.IsLocal ? EquippedItem(hitData.WeaponId) : null,
        WeaponOwnerId = hitData.OwnerId,
        Headshot = hitData.Hits.Any(bullet => BipedMap.IsHead(bullet.Bone)),
        Penetrated = hitData.Hits.Any(bullet => bullet.Penetrated),
        Time = time,
        HitData = hitData,
    };

    public void Init(bool friendlyFireOn)
    {
        if (_initialized) throw new InvalidOperationException("HitManager already initialized");
        (_initialized, FriendlyFireOn) = (true, friendlyFireOn);
    }

    public void AddListener(IHitEventListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public bool CanGiveDamage(RoomPlayer shooter, RoomPlayer victim) => FriendlyFireOn || shooter.GetTeam() != victim.GetTeam();

    /// <summary>Decides a hit on this device.</summary>
    public void Hit(RoomPlayer shooter, RoomPlayer victim, double hitTime, HitData hitData, Action<HitEventArgs> onHit)
    {
        ArgumentNullException.ThrowIfNull(shooter);
        ArgumentNullException.ThrowIfNull(victim);
        ArgumentNullException.ThrowIfNull(hitData);
        ArgumentNullException.ThrowIfNull(onHit);
        if (!CanHurt(shooter, victim, hitData.WeaponId, hitTime) || !IsKnown(hitData.WeaponId)) return;

        foreach (var bullet in hitData.Hits) bullet.Damage = Math.Abs(bullet.Damage);
        var (damage, armor) = DamageRule.Apply(hitData.Hits, victim.GetArmor(), victim.HasHelmet());
        Deal(GetHitEventArgs(shooter, victim, hitData, damage, hitTime), victim.GetHealth() - damage, armor, onHit);
    }

    /// <summary>Takes over a hit that the match server has decided.</summary>
    public void ApplyServerHit(
        RoomPlayer shooter, RoomPlayer victim, double hitTime, HitData hitData, int damage,
        int health, int armor, Action<HitEventArgs> onHit)
    {
        if (shooter is null || victim is null || hitData is null || onHit is null)
            throw new ArgumentNullException(null, "Realtime hit arguments cannot be null.");
        if (victim.IsDead() || hitData.Hits is not { Length: > 0 } || !IsKnown(hitData.WeaponId)) return;

        // The cap is the team's own, which a mode may raise above a hundred.
        Deal(
            GetHitEventArgs(shooter, victim, hitData, Math.Max(damage, 0), hitTime),
            Math.Clamp(health, 0, PlayerController.MaxHealthOf(victim.GetTeam())),
            Math.Clamp(armor, 0, VantorPlayerExtensions.MaxArmor),
            onHit);
    }

    public void Suicide(RoomPlayer player)
    {
        player.SetHealth(0);
        player.SetArmor(0);
        foreach (var listener in _listeners.ToArray()) listener.OnSuicideEvent(player);
    }

    static Item? EquippedItem(WeaponId weaponId) => EquippedItems.Get(weaponId);

    // A weapon id off the wire that this build lacks has no parameters to report the hit with.
    // A loop rather than a query, which would make a new closure for every hit.
    static bool IsKnown(WeaponId weaponId)
    {
        foreach (var weapon in WeaponManager.Instance.Weapons)
            if (weapon.Id == weaponId) return true;

        Log.Warning("Dropped a hit by the unknown weapon {0}", weaponId);
        return false;
    }

    // A grenade outlives its thrower, and hurts its thrower whatever the rules for team mates.
    bool CanHurt(RoomPlayer shooter, RoomPlayer victim, WeaponId weaponId, double time) =>
        !victim.IsDead() && !victim.IsUntouchable(time)
        && (weaponId.IsGrenade() || !shooter.IsDead())
        && (shooter == victim || CanGiveDamage(shooter, victim));

    void Deal(HitEventArgs hit, int health, int armor, Action<HitEventArgs> onHit)
    {
        hit.Victim.SetHealth(health);
        hit.Victim.SetArmor(armor);
        if (hit.Victim.IsDead()) hit.Victim.SetDeathTime(hit.Time);

        onHit(hit);
        foreach (var listener in _listeners.ToArray()) listener.OnHitEvent(hit);
    }
}
