/*
 * Looks up a gun's sound events once in PreInitialize, then starts and ends them as the gun is
 * used. A single-shot gun lets go of each shot as it starts, while other guns hold one repeating
 * sound until StopShooting. A change of holder or view, putting the gun away, disabling it or
 * pooling it ends whatever is held. First-person sounds have no position; third-person ones are
 * placed at the holder.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Plays a gun's shots, its falling shells and its scope.</summary>
public sealed class GunSoundController : WeaponSoundController
{
    public const string RoomParameter = "room";
    public const string CriticalAmmoParameter = "critical_ammo";
    public const string ShotParameter = "shot";
    public const string StopBurstParameter = "stop_burst";
    public const string ScopeStopParameter = "scope_stop";

    SoundEvent? _fpsShot, _tpsShot, _fpsScope, _tpsScope, _shells;
    /// <summary>
    /// Null means that nothing is held; the guards against starting a second burst or scope sound
    /// rest on this.
    /// </summary>
    SoundInstance? _burst, _fallingShells, _scope;

    public bool IsSingleShot { get; private set; }

    public override void PreInitialize(WeaponDefinition weapon)
    {
        base.PreInitialize(weapon);
        // Without gun sounds the events stay null, and the play methods then do nothing.
        if (weapon.SoundParameters is not GunSoundParameters sounds) return;

        IsSingleShot = sounds.IsFpsSingleShot;
        _fpsShot = Sound.Find(sounds.FpsShotEvent);
        _tpsShot = Sound.Find(sounds.TpsShotEvent);
        _fpsScope = Sound.Find(sounds.FpsScopeEvent);
        _tpsScope = Sound.Find(sounds.TpsScopeEvent);
        _shells = Sound.Find(sounds.ShellsEvent);
    }

    public override void OnReturnToPool()
    {
        // Comes before the base call, while the holder is still known, because StopScopeMode
        // places its closing sound there.
        Silence();
        base.OnReturnToPool();
    }

    public override void OnSetPlayer(PlayerController playerController)
    {
        Silence();
        base.OnSetPlayer(playerController);
    }

    public override void OnViewModeSet(ViewMode viewMode)
    {
        base.OnViewModeSet(viewMode);
        // A held sound belongs to the old view's event, and PlayShooting would carry it on if it
        // were not ended here.
        Silence();
    }

    public override void SetAsSecondary() => Silence();

    public void PlayShooting(bool criticalAmmo)
    {
        // Later shots of a burst start nothing new; in third person they only move the sound along
        // with the holder.
        if (_burst is not null)
        {
            if (!IsFpsViewMode) _burst.Position = GetHolderPosition();
            return;
        }

        // Null when there is no event or the shot is too far away. Nothing is held then, so the
        // next shot tries again.
        if (BeginShot(criticalAmmo) is not { } shot) return;

        if (IsSingleShot)
        {
            shot.SetParameter(ShotParameter, 1);
            // Released and not stored, so StopShooting does not cut it short.
            shot.Release();
            return;
        }

        _burst = shot;
        if (IsFpsViewMode) _fallingShells = _shells?.Begin(position: null);
    }

    public void StopShooting()
    {
        EndBurst(ref _burst);
        EndBurst(ref _fallingShells);
    }

    public void PlayScopeMode() =>
        _scope ??= IsFpsViewMode ? _fpsScope?.Begin(position: null) : _tpsScope?.Begin(GetHolderPosition());

    /// <summary>The same event, played again with its stop parameter set, is the sound of leaving the sight.</summary>
    public void StopScopeMode()
    {
        if (_scope is null) return;

        // Only a third-person sound has a position. It moves to where the holder is now, or stays
        // put if there is no holder.
        if (_scope.Position is not null && GetPlayerTransform() is { } holder) _scope.Position = holder.Position;
        _scope.SetParameter(ScopeStopParameter, 1);
        _scope.Start();
        _scope.Release();
        _scope = null;
    }

    protected override void OnDisable() => Silence();

    SoundInstance? BeginShot(bool criticalAmmo)
    {
        if (IsFpsViewMode) return _fpsShot?.Begin(position: null, (RoomParameter, 0), (CriticalAmmoParameter, criticalAmmo ? 1 : 0));
        if (WeaponAudio.DistanceTo(Transform.Position) > OrvelConstants.ShootingDistance) return null;
        return _tpsShot?.Begin(GetHolderPosition(), (RoomParameter, 0), (OrvelConstants.TeamEnemy, GetTeammateValue()));
    }

    void Silence()
    {
        StopShooting();
        StopScopeMode();
    }

    static void EndBurst(ref SoundInstance? burst)
    {
        // The parameter is set before the cut, while the sound still exists. A null burst passes
        // through, so StopShooting may be called at any time.
        burst?.SetParameter(StopBurstParameter, 1);
        burst?.Cut(fadeOut: true);
        burst = null;
    }
}
