/*
 * Carries a pooled grenade from throw to explosion. OnPreInitialize gathers components and sounds;
 * for each use OnInitialize sets the thrower and starts the fuse, and Throw launches the body.
 * OnCollisionEnter and OnPhysicsStep then record the impact or rest that IsTimeToDetonate looks
 * at. The class doesn't set itself off: outside code has to ask IsTimeToDetonate and call
 * Detonated.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A grenade in flight. Physics moves it; this adds the trail, the sounds and the fuse.</summary>
public sealed class DroppedGrenadeController : Component, ICollisionListener
{
    /// <summary>
    /// NotStated lasts from the return to the pool until Throw. Thrown turns into Stopped when the
    /// grenade comes to rest, and a later knock doesn't turn it back.
    /// </summary>
    public enum States { Thrown, Stopped, NotStated, Detonated }

    public const string ThrowTrigger = "Throw";
    public const string StopTrigger = "Stop";
    public const string SpinParameter = "ThrowType";
    public const int SpinVariants = 3;
    public const string DistanceParameter = "Distance_enemy";

    const float MaxVelocity = 20;
    const float CastDistance = 0.07f;
    const float RestingSpeed = 2;

    GrenadeSoundParameters _soundParameters = null!;
    SoundEvent _explosionSound = null!, _fpsBounceSound = null!, _tpsBounceSound = null!;
    RigidBody _body = null!;
    Trail _trail = null!;
    Animator _animator = null!;
    WeaponLodGroup _lodGroup = null!;
    WeaponMaterialController _materialController = null!;
    States _currentState = States.NotStated;
    float _timestamp;

    public GrenadeParameters Parameters { get; private set; } = null!;

    /// <summary>The thrower.</summary>
    public RoomPlayer? Player { get; private set; }

    /// <summary>The last one since the throw.</summary>
    public Collision? Collision { get; private set; }

    public void OnPreInitialize(
        GrenadeParameters parameters, GrenadeSoundParameters soundParameters,
        GrenadeEffectParameters effectParameters, WeaponLodGroup lodGroup)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(soundParameters);
        ArgumentNullException.ThrowIfNull(effectParameters);
        ArgumentNullException.ThrowIfNull(lodGroup);

        // Has to be set before PrepareModel, which reads the grenade's id from it.
        Parameters = parameters;
        _body = this.GetRequireComponent<RigidBody>();
        _trail = this.GetRequireComponent<Trail>();
        _trail.Gradient = effectParameters.TrailGradient;
        _trail.Material = effectParameters.Material;
        PrepareModel(lodGroup);

        _soundParameters = soundParameters;
        _explosionSound = Sound.Get(soundParameters.ExplosionSoundEvent);
        _fpsBounceSound = Sound.Get(soundParameters.FpsDropSoundEvent);
        _tpsBounceSound = Sound.Get(soundParameters.TpsDropSoundEvent);
    }

    public void OnInitialize(RoomPlayer? player)
    {
        Player = player;
        // The fuse runs from here; Throw doesn't restart it.
        _timestamp = Time.Now;
        // The trail is shown only to players on the thrower's team.
        _trail.Enabled = player?.GetTeam() == Realtime.LocalPlayer.GetTeam();
        _materialController.Initialize(InventoryId.None);
        _materialController.UpdateMaterial();
    }

    public void Throw(Vector3 position, Vector3 direction, GrenadeThrowType throwType, float movementVelocity)
    {
        var motion = Parameters.GetThrowParameters(throwType);
        // This and the next line undo what Burst switched off. The trail is left to OnInitialize,
        // as it depends on the team.
        _lodGroup.SetMeshRenderersEnabled(true);
        Enabled = true;
        Transform.SetPose(position + motion.Offset, Quaternion.Identity);
        // Cleared after the move, or the trail could stretch from the object's last place to the
        // new one.
        _trail.Clear();
        _body.AngularVelocity = Vector3.Zero;
        // The direction is normalized, so its length has no effect on the launch speed.
        _body.Velocity = direction.Normalized * motion.GetLaunchSpeed(movementVelocity);

        _currentState = States.Thrown;
        _animator.SetTrigger(ThrowTrigger);
        _animator.SetInteger(SpinParameter, Rng.Range(0, SpinVariants));
    }

    /// <summary>
    /// The fuse applies to every type, and the type can only bring the moment forward. With a
    /// duration of 3, an AfterStoping grenade that rests at 1.2 is due then, and one that keeps
    /// rolling is due just after 3.
    /// </summary>
    public bool IsTimeToDetonate() => Time.Now - _timestamp > Parameters.DetonationDuration || Parameters.DetonationType switch
    {
        DetonationType.AfterStoping => _currentState == States.Stopped,
        DetonationType.OneHit => Collision is not null,
        _ => false,
    };

    public void Detonated(Vector3 position)
    {
        _currentState = States.Detonated;
        var distance = WeaponAudio.DistanceTo(position);
        _explosionSound.PlayOnce(position, (DistanceParameter, distance));
        // The strict comparison keeps the share below 1 and rules out dividing by a zero radius.
        // At distance 9 with a radius of 12 the share is 0.75.
        if (distance < _soundParameters.EarRingingDistance) RingEars(distance / _soundParameters.EarRingingDistance, position);
    }

    public void OnReturnToPool()
    {
        _currentState = States.NotStated;
        _trail.Enabled = false;
        _materialController.OnReturnToPool();
        // A collision left over from the last use would make a OneHit grenade due as soon as it is
        // thrown again.
        Collision = null;
    }

    public void OnCollisionEnter(Collision collision)
    {
        // Stored before the distance check below, because a OneHit grenade goes off by it even
        // when the bounce is too far away to be heard.
        Collision = collision;
        // A grenade at rest is never tested for stopping again, so a spin started now would never end.
        if (_currentState == States.Thrown) _animator.SetTrigger(ThrowTrigger);
        if (Parameters.DetonationType == DetonationType.OneHit) Burst();
        if (WeaponAudio.DistanceTo(Transform.Position) > OrvelConstants.GrenadeDropDistance) return;

        // The first-person sound is for a camera attached to the thrower; a grenade without a
        // thrower gets the third-person one.
        var sound = Player is not null && PlayerMainCamera.Instance.IsAttachedTo(Player.ActorId) ? _fpsBounceSound : _tpsBounceSound;
        // Falls as the impact gets harder: a speed of 5 gives 0.75, and 20 or more gives 0.
        var softness = 1 - Math.Min(collision.RelativeVelocity.Length(), MaxVelocity) / MaxVelocity;
        sound.PlayKnock(Transform.Position, collision.Collider, softness);
    }

    protected override void OnPhysicsStep()
    {
        if (_currentState != States.Thrown || _body.Velocity.Length() >= RestingSpeed) return;
        // Low speed alone isn't rest, since a grenade thrown straight up is also slow at the top
        // of its flight; there must be ground within CastDistance below it.
        if (!Physics.Raycast(Transform.Position, Vector3.Down, CastDistance, Layers.BulletLayerMask)) return;

        _currentState = States.Stopped;
        _animator.SetTrigger(StopTrigger);
        _animator.SetInteger(SpinParameter, 0);
    }

    void PrepareModel(WeaponLodGroup lodGroup)
    {
        _lodGroup = lodGroup;
        _animator = lodGroup.GetRequireComponent<Animator>();
        lodGroup.GetRequireComponent<WeaponMap>().Initialize();

        // The pin and the lever stay behind with the thrower.
        foreach (var part in lodGroup.Transform.Children) part.SceneObject.SetActive(false);
        lodGroup.SetLayer(WeaponLodLayers.TpsLodLayer);
        lodGroup.CombineMesh();

        // The model may already carry a material controller, in which case that one is used.
        _materialController = lodGroup.SceneObject.GetOrAddComponent<WeaponMaterialController>();
        _materialController.PreInitialize(Parameters.Id);
    }

    /// <summary>Vanishes on the spot, so that it is announced where it struck and not where it has bounced to.</summary>
    void Burst()
    {
        _lodGroup.SetMeshRenderersEnabled(false);
        _trail.Enabled = false;
        _body.Velocity = Vector3.Zero;
        Enabled = false;
    }

    void RingEars(float distanceShare, Vector3 position)
    {
        // Plain ringing ignores the distance, while the durable kind takes its length from the
        // curve at the given share. Without a curve, or with any other type, nothing rings.
        switch (_soundParameters)
        {
            case { EarRingingType: GrenadeEarRingingType.EarRinging }:
                GrenadeEarRingingEmitter.Instance.PlayEarRinging();
                break;
            case { EarRingingType: GrenadeEarRingingType.DurableEarRinging, EarRingingDurationCurve: { } duration }:
                GrenadeEarRingingEmitter.Instance.PlayEarRinging(duration.Evaluate(distanceShare), position);
                break;
        }
    }
}
