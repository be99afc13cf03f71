/*
 * Turns movement, animation and hit callbacks into sounds, in one of two versions. In first-person
 * view they go unplaced through the fps emitters; otherwise they are placed in the world and first
 * checked for distance from the main camera. OnPreInitialize must run first, as it builds the
 * emitters from the authored event names. OnUpdate keeps _surfaceType current through ReadGround,
 * and steps and landings use the last value read.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>A player's steps, jumps, wounds and death. Seen from outside, whatever is out of earshot is never played.</summary>
public sealed class PlayerSoundController : Controller, IArmsAnimationListener, IMovementListener, IPlayerHitListener
{
    [Authored] internal float _surfaceTypeFpsTrackInterval = 0.1f, _surfaceTypeTpsTrackInterval = 0.25f, _surfaceTypeRaycastDistance = 2;
    [Authored] internal FootstepSoundEvents _fpsCtFootstepSound = null!, _fpsTrFootstepSound = null!, _tpsFootstepSound = null!;
    [Authored] internal HitSound _fpsBulletHitSound = null!, _tpsBulletHitSound = null!;
    [Authored] internal HitSound _fpsKnifeHitSound = null!, _tpsKnifeHitSound = null!;
    [Authored] internal string _tpsDeathSound = "";

    /// <summary>
    /// Emitters for weapons with sounds of their own; they take precedence over the shared knife
    /// and bullet ones.
    /// </summary>
    readonly Dictionary<WeaponId, CustomHitSoundEmitter> _customFpsHitSoundEmitters = [], _customTpsHitSoundEmitters = [];
    FootstepSoundEmitter _fpsCtFootstep = null!, _fpsTrFootstep = null!, _tpsFootstep = null!;
    HitSoundEmitter _fpsBulletHitSoundEmitter = null!, _tpsBulletHitSoundEmitter = null!;
    HitSoundEmitter _fpsKnifeHitSoundEmitter = null!, _tpsKnifeHitSoundEmitter = null!;
    SoundEvent? _deathSoundDescription;
    AmbientSoundTrigger _ambientSoundTrigger = null!;
    int _surfaceType;
    /// <summary>
    /// Moves on only when the ground is read, so a player out of earshot for longer than the
    /// interval is read at once on coming near.
    /// </summary>
    float _trackTime;

    FootstepSoundEmitter FpsFootstepSoundInstance => Team == Team.Ct ? _fpsCtFootstep : _fpsTrFootstep;
    /// <summary>
    /// Judged from the local player's team, even while someone else is being watched.
    /// </summary>
    bool IsTeammate => Realtime.LocalPlayer.GetTeam() == Team;
    bool AreStepsHeard => IsWithin(OrvelConstants.FootstepDistance, Transform.Position);

    public override void OnPreInitialize()
    {
        (_fpsCtFootstep, _fpsTrFootstep, _tpsFootstep) = (new(_fpsCtFootstepSound), new(_fpsTrFootstepSound), new(_tpsFootstepSound));
        (_fpsBulletHitSoundEmitter, _tpsBulletHitSoundEmitter) = (new(_fpsBulletHitSound), new(_tpsBulletHitSound));
        (_fpsKnifeHitSoundEmitter, _tpsKnifeHitSoundEmitter) = (new(_fpsKnifeHitSound), new(_tpsKnifeHitSound));
        _deathSoundDescription = Sound.Find(_tpsDeathSound);
        _ambientSoundTrigger = AmbientSoundTrigger.Create(this.GetRequireComponent<CharacterMotor>());
        foreach (var (id, sounds) in WeaponManager.Instance.GetCustomHitSoundParameters())
        {
            // The 0 is a distance that FpsEmitterOf never checks.
            if (sounds.FpsHitSound is { } own) _customFpsHitSoundEmitters[id] = new(own, 0);
            if (sounds.TpsHitSound is { } placed) _customTpsHitSoundEmitters[id] = new(placed, sounds.TpsHitSoundDistance);
        }
    }

    public override void OnViewModeSet(ViewMode viewMode)
    {
        base.OnViewModeSet(viewMode);
        _ambientSoundTrigger.SceneObject.SetActive(viewMode == ViewMode.FPS);
    }

    public override void OnUpdate()
    {
        var interval = IsFpsViewMode() ? _surfaceTypeFpsTrackInterval : _surfaceTypeTpsTrackInterval;
        if (Time.Now - _trackTime >= interval && (IsFpsViewMode() || AreStepsHeard)) ReadGround();
    }

    public void OnRightFootDown() => PlayFootstep();

    public void OnLeftFootDown() => PlayFootstep();

    public void OnMovementJump()
    {
        if (IsFpsViewMode()) FpsFootstepSoundInstance.PlayJump();
        else if (AreStepsHeard) _tpsFootstep.PlayJump(Transform.Position, IsTeammate);
    }

    public void OnMovementLand(float fallDuration)
    {
        if (IsFpsViewMode()) FpsFootstepSoundInstance.PlayLand(_surfaceType);
        else if (AreStepsHeard) _tpsFootstep.PlayLand(Transform.Position, _surfaceType, IsTeammate);
    }

    public void OnMovementInit() { }

    public void OnMovementCrouch() { }

    public void OnMovementStand() { }

    public void OnGivePlayerHit() { }

    public void OnPlayerHit(HitEventArgs hit)
    {
        var (weapon, point) = (hit.Weapon.Id, hit.HitData.GetFirstHit().Point);
        // The viewer's own stab sounds as in first person, though the victim is seen from outside.
        // With nobody viewed the comparison is false.
        var isStabbedByViewer = weapon.IsKnife() && PlayerMainCamera.ViewedPlayer?.PlayerId == hit.Shooter.ActorId;
        // A weapon that is neither knife nor gun and has no custom sound yields null, hence
        // silence.
        if (IsFpsViewMode() || isStabbedByViewer) FpsEmitterOf(weapon)?.Play(hit.Headshot, hit.Victim.HasHelmet(), hit.Damage);
        else TpsEmitterInEarshot(weapon, point)?.Play(point, hit.Headshot, hit.Victim.HasHelmet());

        // Headshot kills skip the death sound. Distance is measured to the player, though the
        // sound is placed at the hit.
        if (hit.Victim.IsDead() && !hit.Headshot && IsWithin(OrvelConstants.DeathSoundDistance, Transform.Position))
            _deathSoundDescription.PlayOnce(point);
    }

    static bool IsWithin(float distance, Vector3 point) => Vector3.Distance(MainCamera.Instance.Transform.Position, point) <= distance;

    HitSoundEmitter? FpsEmitterOf(WeaponId weapon)
    {
        if (_customFpsHitSoundEmitters.TryGetValue(weapon, out var custom)) return custom;
        if (weapon.IsKnife()) return _fpsKnifeHitSoundEmitter;
        return weapon.IsGun() ? _fpsBulletHitSoundEmitter : null;
    }

    HitSoundEmitter? TpsEmitterInEarshot(WeaponId weapon, Vector3 point)
    {
        // Beyond its distance a custom sound gives silence, not the shared one.
        if (_customTpsHitSoundEmitters.TryGetValue(weapon, out var custom))
            return IsWithin(custom.Distance, Transform.Position) ? custom : null;
        if (weapon.IsKnife()) return IsWithin(OrvelConstants.KnifeBodyImpactDistance, Transform.Position) ? _tpsKnifeHitSoundEmitter : null;
        // Bullets are measured to the point of impact, the others to the player's position.
        return weapon.IsGun() && IsWithin(OrvelConstants.BulletBodyImpactDistance, point) ? _tpsBulletHitSoundEmitter : null;
    }

    void PlayFootstep()
    {
        if (IsFpsViewMode()) FpsFootstepSoundInstance.PlayFootstep(_surfaceType);
        else if (AreStepsHeard) _tpsFootstep.PlayFootstep(Transform.Position, _surfaceType, IsTeammate);
    }

    void ReadGround()
    {
        // Set before the raycast, so a miss waits out the interval too and keeps the old surface.
        _trackTime = Time.Now;
        // The ray starts one unit up, clear of the floor; with the default length of 2 it reaches
        // one unit below the player's position.
        if (Physics.Raycast(Transform.Position + Transform.Up, -Transform.Up, out var ground,
            _surfaceTypeRaycastDistance, Layers.BulletLayerMask))
            _surfaceType = OrvelSurfaceType.FromSurfaceType(SurfaceTypeUtility.FromTag(ground.Tag));
    }
}
