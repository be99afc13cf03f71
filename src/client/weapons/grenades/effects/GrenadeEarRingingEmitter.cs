/*
 * Plays a short ringing once, or begins a durable one and keeps it in a list with its end time.
 * CheckAndRelease has to be called regularly to finish those whose time is up, and ReleaseAll
 * finishes the rest early. CreateInstance must come before any use of Instance, which throws until
 * then.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Makes the player's ears ring after a grenade has gone off near him.</summary>
public sealed class GrenadeEarRingingEmitter
{
    public const string FinishRingingParameter = "finish_ringing";

    static GrenadeEarRingingEmitter? _instance;

    readonly SoundEvent _earRinging, _durableEarRinging;
    readonly List<(SoundInstance Sound, float EndTime)> _earRingings = [];

    GrenadeEarRingingEmitter(SoundEvent earRinging, SoundEvent durableEarRinging) =>
        (_earRinging, _durableEarRinging) = (earRinging, durableEarRinging);

    public static GrenadeEarRingingEmitter Instance =>
        _instance ?? throw new InvalidOperationException("GrenadeEarRingingEmitter is not initialized");

    public static void CreateInstance(string earRingingEvent, string durableEarRingingEvent) =>
        _instance = new GrenadeEarRingingEmitter(Sound.Get(earRingingEvent), Sound.Get(durableEarRingingEvent));

    /// <summary>
    /// This sound is not kept in the list, so ReleaseAll does not cut it short.
    /// </summary>
    public void PlayEarRinging() => _earRinging.PlayOnce(position: null);

    public void PlayEarRinging(float duration, Vector3 position) =>
        _earRingings.Add((_durableEarRinging.Begin(position), Time.Now + duration));

    public void CheckAndRelease() => FinishThoseEndingBefore(Time.Now);

    /// <summary>
    /// No finite end time reaches infinity, so none is skipped.
    /// </summary>
    public void ReleaseAll() => FinishThoseEndingBefore(float.PositiveInfinity);

    void FinishThoseEndingBefore(float time)
    {
        // Going backwards keeps RemoveAt from shifting entries that are still to be checked.
        for (var i = _earRingings.Count - 1; i >= 0; i--)
        {
            var (sound, endTime) = _earRingings[i];
            if (endTime >= time) continue;

            sound.SetParameter(FinishRingingParameter, 1);
            sound.Release();
            _earRingings.RemoveAt(i);
        }
    }
}
