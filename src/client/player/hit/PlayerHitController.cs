/*
 * Receives hits on one player, passes them to HitManager for judgement and plays out the result. A
 * local hit enters through Hit and a server's decision through ApplyRealtimeHit; both hand over
 * ApplyHitResult, which HitManager calls once health and armour are set. That callback emits
 * impacts, tells the listeners, slows the player and, on death, swaps the character for a ragdoll.
 * For the casts themselves, EnableBoneHit trades the coarse trigger for the bone shapes, and
 * DisableBoneHit must follow to trade them back.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Where all damage reaches a player: its hit geometry, and what a hit looks like and leads to.</summary>
public sealed class PlayerHitController : Controller
{
    [Authored] public Curve HitAffectCurve = null!;
    [Authored] internal PlayerHitboxConfig _config = null!;
    [Authored] internal WeaponId _testWeapon;

    readonly Dictionary<BipedMap.Bip, PlayerHitbox> _playerHitboxes = [];
    readonly HitSlowdown _slowdown = new();
    PlayerOcclusionController _playerOcclusionController = null!;
    IPlayerHitListener[] _listeners = [];
    /// <summary>
    /// True only between EnableBoneHit and DisableBoneHit, and only if the former made a hidden
    /// player visible, so a player who was visible anyway isn't hidden afterwards.
    /// </summary>
    bool _setOcclusionInvisible;

    public event Action<HitData>? OnHit;

    /// <summary>Raised on the shooter, with the victim.</summary>
    public event Action<PlayerController>? OnHitCharacter;

    public PlayerHitboxConfig Config => _config;
    public PlayerController PlayerController { get; private set; } = null!;
    public RoomPlayer? LastShooter { get; private set; }
    public float LocalTime { get; private set; }

    /// <summary>The coarse capsule that a cast meets first.</summary>
    public CapsuleCollider Trigger { get; private set; } = null!;

    public override void OnPreInitialize()
    {
        PlayerController = this.GetRequireComponent<PlayerController>();
        _playerOcclusionController = this.GetRequireComponent<PlayerOcclusionController>();
        _listeners = GetComponents<IPlayerHitListener>();

        var host = new SceneObject(Tags.PlayerHitTrigger, Transform) { Layer = Layers.PlayerHitbox, Tag = Tags.PlayerHitTrigger };
        Trigger = host.AddComponent<CapsuleCollider>(capsule => capsule.IsTrigger = true);
        _config.trigger.Shape(Trigger);
    }

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        (LocalTime, LastShooter) = (0, null);
    }

    /// <summary>
    /// Rebuilds the bone shapes for a new character. Each configured bone must exist in the map, or
    /// this throws, and if a bone is listed twice only the last entry stays in the dictionary. The
    /// shapes start disabled.
    /// </summary>
    public override void PrepareCharacterBipedMap(BipedMap bipedMap)
    {
        _playerHitboxes.Clear();
        foreach (var config in _config.hitboxes)
        {
            var hitbox = bipedMap.GetBone(config.bone)!.SceneObject.AddComponent<PlayerHitbox>();
            hitbox.PlayerHitController = this;
            hitbox.Initialize(config, _config.layer);
            _playerHitboxes[config.bone] = hitbox;
        }
    }

    public override void OnUpdate()
    {
        // A developer's key for feeling the slow-down without being shot.
        if (Application.IsDebugBuild && Input.WasPressed(Key.O)) ProcessHitDelay(WeaponUtility.LoadWeapon(_testWeapon), bullets: 1);
    }

    public void SetLocalTime(float time) => LocalTime = time;

    /// <summary>An unseen player is not posed, so it counts as seen while its bones are tested.</summary>
    public void EnableBoneHit()
    {
        if (_playerOcclusionController.SetVisible(true))
        {
            _setOcclusionInvisible = true;
            // The bones must take their current pose before the cast, or it would test the pose
            // from before the player was hidden.
            PlayerController.KineraController.PoseNow();
        }

        // With the coarse capsule off, the cast can't stop at it instead of reaching a bone.
        Trigger.Enabled = false;
        foreach (var hitbox in _playerHitboxes.Values) hitbox.Enable();
    }

    public void DisableBoneHit()
    {
        if (_setOcclusionInvisible && _playerOcclusionController.IsVisible) _playerOcclusionController.SetVisible(false);
        _setOcclusionInvisible = false;
        // The capsule comes back only while the character is shown, so a body replaced by its
        // ragdoll can't be hit again.
        Trigger.Enabled = PlayerController.IsCharacterVisible;
        foreach (var hitbox in _playerHitboxes.Values) hitbox.Disable();
    }

    public void StrictHit(HitData hitData, PlayerHitController shooter)
    {
        ArgumentNullException.ThrowIfNull(shooter);
        Hit(hitData, shooter);
    }

    /// <summary>With no shooter, as for the bomb, the local player counts as the cause.</summary>
    public void Hit(HitData hitData, PlayerHitController? shooter)
    {
        // The shooter gets feedback before any damage is decided, and also while a server is
        // connected, when the overload below returns without doing anything.
        shooter?.OnHitOtherCharacter(this);
        Hit(hitData, shooter?.PlayerController.Player ?? Realtime.LocalPlayer);
    }

    public void Hit(HitData? hitData, RoomPlayer shooter)
    {
        // While there is a server, it decides all damage.
        if (VeldrixRealtimeRuntime.Connected is not null || hitData is not { Hits.Length: > 0 }) return;

        // Set before the manager runs, so that whatever reacts to the hit already finds the
        // shooter here.
        LastShooter = shooter;
        HitManager.Instance.Hit(shooter, PlayerController.Player, Realtime.Time, hitData, ApplyHitResult);
    }

    public void ApplyRealtimeHit(RoomPlayer? shooter, HitData? hitData, int damage, int health, int armor, double hitTime)
    {
        if (shooter is null || hitData is not { Hits.Length: > 0 }) return;

        LastShooter = shooter;
        HitManager.Instance.ApplyServerHit(shooter, PlayerController.Player, hitTime, hitData, damage, health, armor, ApplyHitResult);
    }

    public void OnHitOtherCharacter(PlayerHitController victim)
    {
        OnHitCharacter?.Invoke(victim.PlayerController);
        // The event above is raised for team mates too; the listeners hear only of hits that the
        // friendly fire rule lets do damage.
        if (!HitManager.Instance.CanGiveDamage(PlayerController.Player, victim.PlayerController.Player)) return;

        foreach (var listener in _listeners) listener.OnGivePlayerHit();
    }

    /// <summary>
    /// Health and armour are already written when this runs, so IsDead tells whether the victim
    /// survived this hit. HitManager's own listeners are called after it returns.
    /// </summary>
    void ApplyHitResult(HitEventArgs hit)
    {
        EmitImpact(hit);
        foreach (var listener in _listeners) listener.OnPlayerHit(hit);
        ProcessHitDelay(hit.Weapon, hit.HitData.Hits.Length);
        OnHit?.Invoke(hit.HitData);
        if (hit.Victim.IsDead()) FallDead(hit);
    }

    void EmitImpact(HitEventArgs hit)
    {
        var (point, direction) = (hit.HitData.GetFirstHit().Point, hit.HitData.Direction);
        // A point at the origin, within about 0.00001, counts as no point given, and no effect is
        // emitted there.
        if (point.LengthSquared() < 1e-10f) return;
        // In first person, impacts on this player show only when the hit kills; otherwise they
        // show only where the point itself is visible.
        if (!(IsFpsViewMode() ? hit.Victim.IsDead() : OcclusionControl.Instance.IsVisible(point))) return;

        CharacterImpactsEmitter.Instance.Emit(point, direction, hit.Shooter.IsLocal);
        if (hit.Headshot)
            SurfaceImpactsEmitter.Instance
                .EmitParticles(new SurfaceHit { Point = point, Normal = -direction, SurfaceType = SurfaceType.Metal }, ViewMode);
    }

    /// <summary>
    /// The number of bullets matters only for shotgun shells: 4 pellets of a shell of 8 give half
    /// strength. For other weapons, hits in a row step it through 0, 1/3, 2/3 and 1.
    /// </summary>
    void ProcessHitDelay(WeaponParameters weapon, int bullets) => PlayerController.MovementController.SetDelay(
        HitAffectCurve, _slowdown.Register(weapon, bullets, LocalTime), weapon.HitDelayParameters.HitDuration);

    void FallDead(HitEventArgs hit)
    {
        // Visibility comes first, since the ragdoll is built from the character's bones.
        _playerOcclusionController.SetVisible(true);
        PlayerController.OnWasKilled();
        CreateRagdoll(hit.HitData, hit.Shooter);
        if (hit.Victim.IsLocal) PlayerController.KillPlayer(hit.HitData.Direction);
    }

    void CreateRagdoll(HitData hitData, RoomPlayer shooter)
    {
        var player = PlayerController;
        // Has to precede the parameters, which hand the biped to the ragdoll.
        if (IsFpsViewMode()) BringBodyBack();
        var parameters = new SimulateParameters(player.PlayerId, Name, player.CharacterBiped, player.MovementController.Velocity);
        RagdollManager.Instance.Simulate(parameters, hitData, shooter);
        // Hidden only after Simulate has been given the body, so the two aren't both left on
        // screen.
        player.SetCharacterVisible(false);
    }

    // In first person the character is parked elsewhere, in whatever pose it last had.
    void BringBodyBack()
    {
        // Order counts: the view is switched, the animator gets the latest movement values, and
        // only then is the pose settled.
        PlayerController.SetTPSView();
        PlayerController.MovementController.FeedAnimator();
        PlayerController.KineraController.SettlePose();
    }
}
