/*
 * Carries grenades from throw to blast by remote calls. ThrowGrenade only sends;
 * ThrowGrenadeViaServer takes a grenade from the pool, numbers it and launches it. OnFrame sends
 * the numbers and positions of those whose fuse has run out, and DetonateViaServer plays the blast
 * and works out the damage to the local player alone. _droppedGrenades and _indexes hold the same
 * numbers and must change together. OnInstantiate has to build the pool before a throw arrives.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Weapons;

/// <summary>
/// Flies a copy of every thrown grenade. Nobody owns a fuse: each client announces the grenades it finds due, and the first
/// announcement that the server relays sets a grenade off for everyone.
/// </summary>
public sealed class GrenadeManager : SceneVantorBehavior<GrenadeManager>
{
    const float ShortestPoolDelay = 0.01f;

    /// <summary>The server holds back an announcement that comes too early by its clock, so it is made again.</summary>
    const float RepeatInterval = 0.4f;

    /// <summary>By throw number. Numbers are not sent with a throw: every client counts the throws as they arrive.</summary>
    readonly Dictionary<int, DroppedGrenadeController> _droppedGrenades = [];

    /// <summary>The throws that have not gone off, each with the time from which this client may announce it.</summary>
    readonly Dictionary<int, float> _indexes = [];

    /// <summary>
    /// Grenades that have gone off and await their return to the pool. Whoever returns one also
    /// takes it out of here, so that it goes back once.
    /// </summary>
    readonly HashSet<DroppedGrenadeController> _spentGrenades = [];
    DroppedGrenadePool? _pool;
    int _index;
    PlayerController? _playerController;

    /// <summary>
    /// Only the ids travel with the new object; OnInstantiate loads the parameters by id.
    /// </summary>
    public static IEnumerator Instantiate(WeaponParameters[] weapons) =>
        Instantiate(data: [.. weapons.OfType<GrenadeParameters>().Select(grenade => grenade.Id)]);

    public void ThrowGrenade(
        WeaponId weaponId, Vector3 position, Vector3 direction, float movementVelocity, GrenadeThrowType throwType) =>
        WeaponWire.Send(VantorView, nameof(ThrowGrenadeViaServer), new GrenadeThrowData
        {
            WeaponId = weaponId,
            Position = position,
            Direction = direction,
            ThrowType = throwType,
            MovementVelocity = movementVelocity,
        });

    /// <summary>The server says this ahead of each throw: a client that joined late has missed some and cannot count them.</summary>
    [RemoteCall]
    public void NumberNextThrowViaServer(int number) => _index = number;

    [RemoteCall]
    public void ThrowGrenadeViaServer(byte[] bytes, MessageInfo info)
    {
        var data = WeaponWire.FromPayload<GrenadeThrowData>(bytes);
        var grenade = _pool!.GetFromPool(data.WeaponId);
        // NumberNextThrowViaServer can set a number that is still in the air here. If 7 is flying
        // and the next throw is also 7, the old grenade goes back without a blast and the new one
        // takes its place.
        if (_droppedGrenades.Remove(_index, out var stray)) _pool.ReturnToPool(stray);
        // Zero sets no wait, so the fuse alone decides when the first announcement is made.
        _indexes[_index] = 0;
        _droppedGrenades[_index++] = grenade;

        grenade.SceneObject.SetActive(true);
        grenade.OnInitialize(info.Sender);
        grenade.Throw(data.Position, data.Direction, data.ThrowType, data.MovementVelocity);
    }

    [RemoteCall]
    public void DetonateViaServer(byte[] bytes, MessageInfo info)
    {
        var data = WeaponWire.FromPayload<GrenadeDetonateData>(bytes);
        foreach (var (number, position) in data.Ids.Zip(data.Positions))
        {
            // Several clients may announce the same grenade. The first call removes its number,
            // and later ones find nothing and pass on to the next pair.
            if (!_droppedGrenades.Remove(number, out var grenade)) continue;

            _indexes.Remove(number);
            Detonate(grenade, position, info.Timestamp);
        }
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        if (_pool is null) return;

        // Flying and spent grenades both belong to the pool. Clearing the sets afterwards makes
        // any ReturnToPoolWithDelay still waiting find its grenade gone and leave it alone.
        foreach (var grenade in _droppedGrenades.Values.Concat(_spentGrenades)) _pool.ReturnToPool(grenade);
        _droppedGrenades.Clear();
        _spentGrenades.Clear();
        _indexes.Clear();
        _index = 0;

        GrenadeEarRingingEmitter.Instance.ReleaseAll();
        GrenadeParticlesEmitter.Instance.ReturnToPoolAll();
        GrenadeEffectEmitter.Instance.ReturnToPoolAll();
    }

    protected override void OnInstantiate(object?[]? data)
    {
        // A manager that is used again keeps its pool, so the emitters are set up and the player
        // events subscribed to just once.
        if (_pool is null) Init([.. (data ?? []).Cast<WeaponId>().Select(WeaponUtility.LoadWeapon).Cast<GrenadeParameters>()]);
    }

    protected override void OnFrame()
    {
        if (_pool is null) return;

        GrenadeEarRingingEmitter.Instance.CheckAndRelease();
        AnnounceDueGrenades();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_pool is not null) GrenadeEarRingingEmitter.Instance.ReleaseAll();
    }

    void Init(GrenadeParameters[] grenades)
    {
        var settings = LoadSettings<GrenadeManagerSettings>();
        GrenadeEarRingingEmitter.CreateInstance(settings.EarRingingEvent, settings.DurableEarRingingEvent);
        // Other methods take a non-null pool to mean that the ear ringing emitter exists too, so
        // that one is created first.
        _pool = new DroppedGrenadePool(settings, grenades, Transform);
        GrenadeParticlesEmitter.Instance.Init(grenades, settings);
        GrenadeEffectEmitter.Instance.Init(grenades);
        PlayerManager.Instance.PlayerInstantiatedEvent += BindPlayer;
        PlayerManager.Instance.PlayerDestroyedEvent += UnbindPlayer;
    }

    void BindPlayer(PlayerController player)
    {
        Log.Debug($"BindPlayer {player}");
        _playerController = player;
    }

    void UnbindPlayer(PlayerController player)
    {
        Log.Debug($"UnbindPlayer {player}");
        // When a new player is bound before the old one is destroyed, the late event must not
        // unbind the new one.
        if (_playerController == player) _playerController = null;
    }

    void AnnounceDueGrenades()
    {
        List<int>? due = null;
        foreach (var (number, notBefore) in _indexes)
        {
            if (Time.Now >= notBefore && _droppedGrenades[number].IsTimeToDetonate()) (due ??= []).Add(number);
        }
        if (due is null) return;

        // A grenade announced at 10.0 is announced again from 10.4, unless DetonateViaServer has
        // removed it by then.
        foreach (var number in due) _indexes[number] = Time.Now + RepeatInterval;
        WeaponWire.Send(VantorView, nameof(DetonateViaServer), new GrenadeDetonateData
        {
            Ids = [.. due],
            Positions = [.. due.Select(number => _droppedGrenades[number].Transform.Position)],
        });
    }

    void Detonate(DroppedGrenadeController grenade, Vector3 position, double timestamp)
    {
        var parameters = grenade.Parameters;
        // This must precede the routine, which looks for the grenade here, without waiting if the
        // delay is very short.
        _spentGrenades.Add(grenade);
        grenade.Detonated(position);
        // A grenade without damage shows its effect whatever the distance, and the effect judges
        // its own reach. For others Damage is called, which also deals the hit, and the effect
        // follows only if it landed.
        if (parameters.Damage < 1 || Damage(grenade, position))
        {
            GrenadeEffectEmitter.Instance.Emit(parameters.Id, position, _playerController);
        }
        GrenadeParticlesEmitter.Instance.Emit(parameters.Id, position, grenade.Collision, timestamp);
        StartRoutine(ReturnToPoolWithDelay(grenade));
    }

    /// <returns>Whether the blast reached the local player.</returns>
    bool Damage(DroppedGrenadeController grenade, Vector3 position)
    {
        if (_playerController is not { } victim || victim.IsDeath()) return false;

        var parameters = grenade.Parameters;
        var probe = new HitParameters(parameters.PenetrationPower, parameters.ArmorPenetration, parameters.Impulse, new Damage());
        // Each body point gets its own ray, and the power left there is averaged as exposure. With
        // a PenetrationPower of 40 and four points left with 40, 20, 0 and 0, exposure is 0.375;
        // Damage 100 at a curve value of 0.8 then deals 30.
        var hit = GrenadeBlast.Hit(
            parameters, position, victim.Transform.Position, victim.PlayerOcclusionController.GetRaycastHitPoints(position),
            point => HitCaster.CastHit(position, point - position, Vector3.Distance(point, position), probe).RestPenetrationPower);
        if (hit is null) return false;

        // In first person the rig is a pair of arms, which has no belly to mark.
        if (victim.ViewMode == ViewMode.TPS) hit.GetFirstHit().Point = victim.BipedMap.Spine1.Position;
        var thrower = grenade.Player ?? Realtime.LocalPlayer;
        if (PlayerManager.Instance.GetController(thrower.ActorId) is { } body) victim.HitController.Hit(hit, body.HitController);
        else victim.HitController.Hit(hit, thrower);
        return true;
    }

    IEnumerator ReturnToPoolWithDelay(DroppedGrenadeController grenade)
    {
        if (grenade.Parameters.BackToPoolDelay > ShortestPoolDelay) yield return Wait.Seconds(grenade.Parameters.BackToPoolDelay);
        if (_spentGrenades.Remove(grenade)) _pool!.ReturnToPool(grenade);
    }
}
