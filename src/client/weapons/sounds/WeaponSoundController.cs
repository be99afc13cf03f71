/*
 * Looks up a weapon's sounds once, in PreInitialize, and plays them on request. SetAsPrimary plays
 * the deploy sound and PlayAnimationEventSound the one that belongs to an event. Both choose the
 * unplaced version in first-person view, and otherwise the placed one if the camera is near
 * enough.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Plays the handling sounds of a weapon: unplaced for its holder, at the holder for everyone near him.</summary>
public class WeaponSoundController : Inventory.Controller
{
    readonly Dictionary<WeaponAnimationEventType, (SoundEvent Fps, SoundEvent Tps)> _events = [];
    SoundEvent? _fpsDeploy, _tpsDeploy;

    public override void PreInitialize(WeaponDefinition weapon)
    {
        base.PreInitialize(weapon);
        var sounds = weapon.SoundParameters;
        foreach (var sound in sounds.EventSounds)
        {
            // If two entries name the same event type, the later one wins.
            _events[sound.EventType] = (Sound.Get(sound.FpsSoundEvent), Sound.Get(sound.TpsSoundEvent));
        }
        if (sounds.FpsDeploySoundEvent != "") _fpsDeploy = Sound.Get(sounds.FpsDeploySoundEvent);
        if (sounds.TpsDeploySoundEvent != "") _tpsDeploy = Sound.Get(sounds.TpsDeploySoundEvent);
    }

    public override void SetAsPrimary()
    {
        if (IsFpsViewMode) _fpsDeploy?.PlayOnce(position: null);
        else if (_tpsDeploy is not null && !IsFar()) _tpsDeploy.PlayOnce(GetHolderPosition());
    }

    public void PlayAnimationEventSound(WeaponAnimationEventType eventType)
    {
        // A weapon need not have a sound for every event type; one without an entry is passed
        // over.
        if (!_events.TryGetValue(eventType, out var sound)) return;

        if (IsFpsViewMode) sound.Fps.PlayOnce(position: null);
        else if (!IsFar()) sound.Tps.PlayOnce(GetHolderPosition(), (OrvelConstants.TeamEnemy, GetTeammateValue()));
    }

    /// <summary>
    /// A holder at exactly the limit still counts as near.
    /// </summary>
    public bool IsFar() => WeaponAudio.DistanceTo(PlayerTransform.Position) > OrvelConstants.WeaponEventDistance;

    /// <summary>0 when the holder is on the local player's team, otherwise 1.</summary>
    public float GetTeammateValue() => PlayerController.GetTeam() == Realtime.LocalPlayer.GetTeam() ? 0 : 1;

    protected Vector3 GetHolderPosition()
    {
        if (GetPlayerTransform() is { } holder) return holder.Position;

        // With the holder gone, the sound is placed at the world origin and a warning logged,
        // rather than an exception thrown.
        EngineLog.Warning("Player is not set, maybe already destroyed?");
        return Vector3.Zero;
    }
}
