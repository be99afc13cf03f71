/*
 * Finds three sound events once, when built, and plays them with surface and side as parameters.
 * Overloads without a position pass null to PlayOnce and send no side.
 */
namespace Quorlane.Brackmoor.Player;

public sealed record FootstepSoundEvents(string FootstepEvent, string JumpEvent, string LandEvent);

/// <summary>The sounds of a player's feet: placed in the world for others, unplaced for oneself.</summary>
public sealed class FootstepSoundEmitter(FootstepSoundEvents events)
{
    /// <summary>
    /// May be null; PlayOnce is an extension method, so it can be called on null and then stays
    /// silent.
    /// </summary>
    readonly SoundEvent? _footstepEventDescription = Sound.Find(events.FootstepEvent);
    readonly SoundEvent? _jumpEventDescription = Sound.Find(events.JumpEvent);
    readonly SoundEvent? _landEventDescription = Sound.Find(events.LandEvent);

    public void PlayFootstep(int surfaceType) => _footstepEventDescription.PlayOnce(null, Surface(surfaceType));

    public void PlayFootstep(Vector3 position, int surfaceType, bool teammate) =>
        _footstepEventDescription.PlayOnce(position, Surface(surfaceType), Side(teammate));

    public void PlayLand(int surfaceType) => _landEventDescription.PlayOnce(null, Surface(surfaceType));

    public void PlayLand(Vector3 position, int surfaceType, bool teammate) =>
        _landEventDescription.PlayOnce(position, Surface(surfaceType), Side(teammate));

    /// <summary>
    /// A jump sends no surface, unlike steps and landings.
    /// </summary>
    public void PlayJump() => _jumpEventDescription.PlayOnce(null);

    public void PlayJump(Vector3 position, bool teammate) => _jumpEventDescription.PlayOnce(position, Side(teammate));

    static (string, float) Surface(int surfaceType) => (OrvelConstants.SurfaceType, surfaceType);

    /// <summary>
    /// A teammate sends 0, an enemy 1.
    /// </summary>
    static (string, float) Side(bool teammate) => (OrvelConstants.TeamEnemy, teammate ? 0 : 1);
}
