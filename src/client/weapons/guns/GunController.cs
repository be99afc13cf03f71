/*
 * Joins the mechanism, sight, recoil, spread, sounds and effects of a gun, and drives them along
 * two paths. For the local player ExecuteCommands works the mechanism, which calls back through
 * IGunHandler to shoot and reload, and GetSnapshot hands over the recorded shots. For a remote
 * player SetSnapshot loads the received state and ProcessSnapshot replays the shots that are due.
 * Both paths end in FinishTick, which moves the camera, emits tracers and runs the queued
 * handlers. PreInitialize must come first, since it creates the parts that everything else uses.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A gun in a player's hands: it fires for the local player, and replays the shots of a remote one.</summary>
public sealed class GunController : WeaponController, IGunHandler
{
    public enum StateType { Reloading, PreReload, Switching, TryToSwitch, Ready }

    public enum AimingMode { Aiming, AimingReload, NotAiming, StartingAiming, FinishingAiming }

    const int BonusInspectionOdds = 50;
    const float StandingThreshold = 0.5f;

    static readonly Log Log = Log.Create(typeof(GunController));

    /// <summary>
    /// The shots fired since the last GetSnapshot, oldest first.
    /// </summary>
    readonly List<ShootData> _shotBuffer = [];
    readonly GunSnapshot _snapshot = new();
    GunSoundController _sounds = null!;
    GunSight _sight = null!;
    GunEffects _effects = null!;
    GunMechanism _mechanism = null!;
    GunAccuracy _accuracy = null!;
    RecoilControl _recoil = null!;
    ReceivedShots _receivedShots = null!;
    GunSnapshot _receivedSnapshot = null!;
    /// <summary>
    /// Refreshed only by KickCamera, so outside the first-person view it keeps its last value.
    /// </summary>
    AccuracyData _accuracyData;

    /// <summary>Each handler runs once, after this tick's kick of the camera.</summary>
    public event Action? OnLocalPostUpdate;

    public override WeaponType WeaponType => WeaponType.Gun;
    public GunParameters GunParameters => (GunParameters)WeaponParameters;

    /// <summary>The rounds in reserve.</summary>
    public short Capacity { get => _mechanism.Reserve; set => _mechanism.Reserve = value; }

    /// <summary>The rounds in the magazine.</summary>
    public short MagazineCapacity { get => _mechanism.Magazine; set => _mechanism.Magazine = value; }

    public bool InfinityAmmo { get => _mechanism.InfinityAmmo; set => _mechanism.InfinityAmmo = value; }
    public bool IsReady => _mechanism.IsReady;
    public float TimeFired => _mechanism.TimeFired;
    /// <summary>
    /// Stays at -1 until Initialize sets it to 0, so the first local shot after that carries 1.
    /// </summary>
    public int ShotId { get; private set; } = -1;
    public float RecoilProgress => _recoil.Progress;
    public AimingMode CurrentAimingMode => _sight.Mode.curState;
    public GunSightViewControl SightViewControl => _sight.View;

    Transform CameraHolder => PlayerController.MainCameraHolder;

    public bool IsFiring() => _mechanism.IsCycling(LocalTime);

    public bool IsMagazineFull() => _mechanism.IsMagazineFull;

    public bool IsCapacityEmpty() => Capacity == 0 && MagazineCapacity == 0;

    /// <summary>
    /// The cast drops the fraction: if the share were 0.25, a magazine of 30 would give 7, so 7
    /// rounds would count as critical and 8 would not.
    /// </summary>
    public bool IsCriticalMagazineAmmo() =>
        MagazineCapacity <= (int)(GunParameters.Ammunition.MagazineCapacity * Constants.CriticalMagazineAmmoPercentage);

    /// <summary>
    /// Raising and lowering the sight count as aiming here, as does a reload while aiming.
    /// </summary>
    public bool IsCollimatorAiming() =>
        GunParameters.SightType == SightType.CollimatorSight && CurrentAimingMode != AimingMode.NotAiming;

    public bool CanInspect() => IsReady && CurrentAimingMode == AimingMode.NotAiming;

    /// <summary>
    /// A reload has to wait while the sight is on its way up or down.
    /// </summary>
    public bool CanReload() =>
        _mechanism.CanReload && CurrentAimingMode is not (AimingMode.StartingAiming or AimingMode.FinishingAiming);

    public override AccuracyData GetAccuracyData() => _accuracyData;

    public override void PreInitialize(WeaponDefinition weaponDefinition)
    {
        ArgumentNullException.ThrowIfNull(weaponDefinition);
        base.PreInitialize(weaponDefinition);
        if (WeaponMap.MuzzlePoint is null) Log.Error($"Weapon {Name} is not valid, {nameof(WeaponMap.MuzzlePoint)} not found");

        _sounds = this.GetRequireComponent<GunSoundController>();
        _sight = new GunSight(this);
        // Without a muzzle point the effects start from the gun's own transform, so the error
        // logged above does not stop the setup.
        _effects = new GunEffects(this, WeaponMap.MuzzlePoint?.Transform ?? Transform, _sounds);
        Renew();
    }

    public override void Initialize(int ownerId, InventoryId skinId)
    {
        base.Initialize(ownerId, skinId);
        // Ammunition counts and InfinityAmmo live in the mechanism that Renew replaces, so they
        // must be set after this call or they are lost.
        Renew();
        _sight.SetDefaultAimingState();
        ShotId = 0;
    }

    public override void SetAsPrimary(float time)
    {
        base.SetAsPrimary(time);
        _mechanism.Take(time);
        _sight.SetDefaultAimingState();
    }

    public override void SetAsSecondary()
    {
        // LeaveHand acts on the camera and the pose only while HandlingState is still Primary, so
        // it goes before the base call.
        LeaveHand();
        base.SetAsSecondary();
    }

    public override void OnReturnToPool()
    {
        LeaveHand();
        base.OnReturnToPool();
    }

    public override void OnAnimatorStateSet()
    {
        base.OnAnimatorStateSet();
        var isStill = IsFpsViewMode()
            ? KineraController.IsIdlingOrInspectWeapon(AnimationWeaponName)
            : KineraController.IsIdlingWeapon(AnimationWeaponName);
        if (isStill) LodGroup.CombineMesh();
        else LodGroup.SplitMesh();
    }

    /// <summary>
    /// The order matters. The stance comes first so that a shot fired in this tick uses the current
    /// spread, but it reads the aiming mode before Control runs, so a change of aim affects the
    /// spread one tick later. The trigger is worked before a reload is requested, and FinishTick
    /// comes last to show the kick of any shot fired here.
    /// </summary>
    public override void ExecuteCommands(WeaponControllerCmd commands, float duration, float time)
    {
        base.ExecuteCommands(commands, duration, time);
        FollowStance();
        _mechanism.Advance(time);
        _sight.Control(commands.ToAim);
        KineraController.SetRecoilProgress(AnimationController.EvaluateRecoilAnimation(time));

        if (commands.ToInspect) InspectWeapon();
        _mechanism.WorkTrigger(commands.ToFire, time, duration);
        // With a full magazine or no reserve there is nothing to load, so the reload command shows
        // the gun instead.
        if (commands.ToReload && (IsMagazineFull() || Capacity == 0)) InspectWeapon();
        if (commands.ToReload && CanReload()) _mechanism.RequestReload(time);

        FinishTick();
    }

    /// <summary>The record is reused: write it out before the next call.</summary>
    public override WeaponSnapshot GetSnapshot()
    {
        _snapshot.MagazineAmmo = MagazineCapacity;
        _snapshot.RestAmmo = Capacity;
        _snapshot.CurrentStateNo = (byte)_mechanism.State.curState;
        _snapshot.StateEnterTime = _mechanism.State.timeSwitched;
        _snapshot.AimingState = (byte)CurrentAimingMode;
        _snapshot.AimingStateEnterTime = _sight.Mode.timeSwitched;
        _snapshot.AnimationEvents = AnimationController.GetSyncEvets();
        _snapshot.Shots.Clear();
        _snapshot.Shots.AddRange(_shotBuffer);
        // The shots have been copied into the snapshot, so clearing the buffer keeps them from
        // being sent a second time.
        _shotBuffer.Clear();
        return _snapshot;
    }

    public override void SetSnapshot(WeaponSnapshot snapshot)
    {
        base.SetSnapshot(snapshot);
        // The snapshot must be a GunSnapshot; another kind makes the cast throw.
        _receivedSnapshot = (GunSnapshot)snapshot;
        MagazineCapacity = _receivedSnapshot.MagazineAmmo;
        Capacity = _receivedSnapshot.RestAmmo;
        _mechanism.State.SetState((StateType)_receivedSnapshot.CurrentStateNo, _receivedSnapshot.StateEnterTime);
        _sight.Mode.SetState((AimingMode)_receivedSnapshot.AimingState, _receivedSnapshot.AimingStateEnterTime);
        KineraController.SetAimingState(IsCollimatorAiming());

        // Flashes and tracers must leave a muzzle that already points where the character aims.
        var aim = PlayerController.AimController;
        var isTurned = IsFpsViewMode() ? aim.IsSpineFPSRotationApplied(LocalTime) : aim.IsSpineTPSotationApplied(LocalTime);
        // The replay runs at once if the body has turned or nobody can see it. Otherwise it waits
        // for the rotation callback, which is assigned and not added: a newer snapshot replaces
        // the pending call, and the call reads whichever snapshot arrived last.
        if (isTurned || !IsCharacterVisible()) ProcessSnapshot();
        else if (IsFpsViewMode()) OnCharacterFpsRotationApplied = ProcessSnapshot;
        else OnCharacterTpsRotationApplied = ProcessSnapshot;
    }

    public void StopShotSound() => _sounds.StopShooting();
    public void PlaySetAimingSound() => _sounds.PlayScopeMode();
    public void PlaySetNotAimingSound() => _sounds.StopScopeMode();

    internal override WeaponDropData Describe(int viewId)
    {
        var drop = base.Describe(viewId);
        drop.Capacity = Capacity;
        drop.MagazineCapacity = MagazineCapacity;
        return drop;
    }

    void IGunHandler.ConfirmTake() => ConfirmTakeAnimation();

    void IGunHandler.StartReload() => KineraController.SetReloading();

    void IGunHandler.InsertRound() => KineraController.InsertRound();

    void IGunHandler.FinishReload() => KineraController.FinishReload();

    void IGunHandler.ConfirmReload()
    {
        // Restarting an animation that already plays would throw it back to its beginning, so only
        // a missing one is started.
        if (KineraController.IsReloadingWeapon(AnimationWeaponName)) return;

        KineraController.SetWeaponNO(AnimationWeaponId);
        KineraController.SetReloading();
    }

    void IGunHandler.Shoot(bool playSound)
    {
        ShotId++;
        var recoil = _recoil.GetNextShot(TimeFired);

        // The kick that the camera shows must not be added to the bullet's own.
        CameraHolder.LocalRotation = Quaternion.Identity;
        // The centre already holds the recoil and the random scatter. A shotgun spreads its
        // pellets around it, and other guns fire one bullet straight along it.
        var centre = _accuracy.Aim(CameraHolder.Rotation, recoil);
        var directions = GunParameters.AmmunitionType == AmmunitionType.ShotgunShell
            ? _accuracy.GetShotgunShots(CameraHolder.Rotation, centre, recoil)
            : [centre];
        Record(CastBullets(CameraHolder.Position, centre, directions));

        _effects.Flash();
        WeaponManager.Instance.OnShootEvent(this);

        // A burst's running sound covers the shot that leaves as the trigger is released; a single shot needs its own.
        if (playSound || _sounds.IsSingleShot) PlayShotSound();
        AnimationController.OnWeaponShoot(LocalTime);
        // The body's shooting animation is left out while a collimator is raised.
        if (!IsCollimatorAiming()) KineraController.SetShooting();
    }

    /// <summary>
    /// Builds new parts instead of resetting the old ones, so no recoil, spread or unhandled shot
    /// passes from one use of the gun to the next.
    /// </summary>
    void Renew()
    {
        _mechanism = new GunMechanism(GunParameters, this);
        _accuracy = new GunAccuracy(GunParameters);
        _recoil = new RecoilControl(GunParameters);
        _receivedShots = new ReceivedShots();
        _shotBuffer.Clear();
    }

    /// <summary>Nothing else would undo a kick or a raised sight that this gun leaves behind.</summary>
    void LeaveHand()
    {
        // Cleared before the test below, so that it also happens for a gun that is not in hand or
        // whose owner is dead.
        _mechanism.WasFiring = false;
        if (HandlingState != HandleState.Primary || !PlayerController.IsAlive()) return;

        if (IsFpsViewMode()) CameraHolder.LocalRotation = Quaternion.Identity;
        if (IsCollimatorAiming()) KineraController.SetAimingState(false);
    }

    void InspectWeapon()
    {
        if (!GunParameters.Inspectable || !CanInspect()) return;

        // One value out of the range of 50 brings the bonus animation, so it shows about once in
        // 50 inspections.
        if (GunParameters.InspectableBonus && Rng.Range(0, BonusInspectionOdds) == 1) KineraController.SetInspectingBonus();
        else KineraController.SetInspecting();
    }

    void FollowStance()
    {
        var movement = PlayerController.MovementController;
        var isJumping = movement.GetCurrentState() == TranslationStatesEnum.Jump;
        // In the air the walking limit stands in for the real velocity, so the spread of a jump
        // does not change with the speed of flight.
        var speed = isJumping ? movement.CharacterMaxWalkSpeed : movement.Velocity.Length();
        // The threshold itself counts as crouching: 0.5 is crouched and 0.51 is not.
        var isCrouching = movement.translationData.standTypeCoeff.actual <= StandingThreshold;
        _accuracy.Follow(new ShooterStance(speed, isJumping, isCrouching, CurrentAimingMode != AimingMode.NotAiming), DeltaTime);
    }

    /// <summary>While the match server is connected it decides the hits, and the rays cast here only draw the shot.</summary>
    SingleShotData[] CastBullets(Vector3 origin, Vector3 centre, Vector3[] directions)
    {
        var session = VeldrixRealtimeRuntime.Connected;
        // The server gets one origin for each direction, all the same point, so the two arrays
        // match in length.
        session?.SubmitFire((int)WeaponId, Array.ConvertAll(directions, _ => origin), directions);

        var bullet = GunParameters.CreateHitParameters();
        var casts = Array.ConvertAll(directions, direction => HitCaster.CastHit(origin, direction, bullet));
        // Read once and shared by all pellets of the shot; ReplayShots feeds it back into the
        // recoil on the receiving side.
        var recoil = _recoil.GetSyncData();
        var shots = Array.ConvertAll(casts, cast => new SingleShotData
        {
            StartPoint = cast.StartPoint,
            EndPoint = cast.EndPoint,
            SurfaceHits = [.. cast.SurfaceHits],
            RecoilData = recoil,
        });
        foreach (var shot in shots) Draw(shot);

        if (session is null) ProcessCharacterHits(casts, centre);
        return shots;
    }

    void ProcessCharacterHits(Hits[] casts, Vector3 direction)
    {
        // Gathers the hits by victim, so each character is struck once per shot. If 3 pellets of 8
        // hit one character and 2 another, StrictHit runs twice, each time with all the hits of
        // that one victim.
        foreach (var pellets in casts.SelectMany(cast => cast.CharacterHits).GroupBy(hit => hit.Key, hit => hit.Value))
        {
            var hit = new HitData
            {
                VictimPosition = pellets.Key.Transform.Position,
                Direction = direction,
                WeaponId = WeaponId,
                SkinId = SkinId,
                OwnerId = OwnerId,
                Hits = [.. pellets.SelectMany(hits => hits)],
            };
            pellets.Key.StrictHit(hit, PlayerController.HitController);
        }
    }

    void Record(SingleShotData[] shots)
    {
        // A live match takes no snapshots, and a receiver would keep no more than this anyway.
        if (_shotBuffer.Count == ReceivedShots.MaxUnhandledShotBufferLength) _shotBuffer.RemoveAt(0);
        // Stamped with the time of firing, which the receiver passes to its own mechanism when it
        // replays the shot.
        _shotBuffer.Add(new ShootData { ShootTime = TimeFired, Shots = shots });
    }

    void Draw(SingleShotData shot)
    {
        EmitImpacts(shot.SurfaceHits);
        _effects.QueueTracer(shot);
    }

    void PlayShotSound() => _sounds.PlayShooting(IsFpsViewMode() && IsCriticalMagazineAmmo());

    /// <summary>
    /// Adds the newly received shots to those still waiting and replays what is due at LocalTime.
    /// It then does the stance, sight and camera work that ExecuteCommands does for the local
    /// player.
    /// </summary>
    void ProcessSnapshot()
    {
        _receivedShots.ExpandUnhandledShotBuffer(_receivedSnapshot.Shots);
        ReplayAnimationEvents(_receivedSnapshot);

        var due = _receivedShots.GetUnhandledShots(LocalTime);
        if (due.Count > 0)
        {
            ReplayShots(due);
        }
        else if (_mechanism.WasFiring && !IsFiring())
        {
            // Clearing the flag makes the sound stop once, in the first pass where no shot is due
            // and the firing cycle is over.
            _mechanism.WasFiring = false;
            StopShotSound();
        }

        FollowStance();
        _sight.Show();
        FinishTick();
    }

    /// <summary>
    /// Needs at least one pull, since it reads the last one. Each ray gets its own impacts and
    /// tracer, but the flash, sound and animation play once for the whole batch: three pulls due
    /// together give one flash.
    /// </summary>
    void ReplayShots(IReadOnlyList<ShootData> pulls)
    {
        foreach (var shot in pulls.SelectMany(pull => pull.Shots))
        {
            ShotId++;
            // Set for each ray in turn, so the recoil ends up as the last one left it and
            // KickCamera shows that.
            _recoil.SetSyncData(shot.RecoilData);
            Draw(shot);
        }

        _mechanism.WasFiring = true;
        _mechanism.TimeFired = pulls[^1].ShootTime;
        _effects.Flash();
        PlayShotSound();
        KineraController.SetWeaponNO(AnimationWeaponId);
        KineraController.SetShooting();
    }

    void FinishTick()
    {
        if (IsFpsViewMode()) KickCamera();
        _effects.EmitTracers();

        var pending = OnLocalPostUpdate;
        // The event is emptied before the call, so a handler that subscribes again while it runs
        // is kept for the next tick instead of being wiped.
        OnLocalPostUpdate = null;
        pending?.Invoke();
    }

    void KickCamera()
    {
        var recoil = _recoil.GetCurrentDeviation(LocalTime);
        var deviation = new Vector2(recoil.XDeviation, recoil.YDeviation) * _accuracy.RecoilMult;
        // The spread adds the recoil's angle to the part that comes from the stance, and the
        // second value is the larger of the two deviations.
        _accuracyData = new AccuracyData(recoil.AngleDispertion + _accuracy.Additive, Math.Max(deviation.X, deviation.Y));

        var shown = deviation * GunParameters.RecoilParameters.CameraDeviationCoeff;
        // Sets the pose outright, so kicks do not pile up from tick to tick. A deviation of (2, 1)
        // with a coefficient of 0.5 gives a pitch of -1 and a yaw of 0.5 degrees.
        CameraHolder.SetLocalPose(Vector3.Zero, Quaternion.Euler(-shown.X, shown.Y, 0));
    }
}
