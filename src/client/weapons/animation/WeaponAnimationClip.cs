namespace Quorlane.Brackmoor.Weapons;

/// <summary>What a weapon model and the hands do while the holder's animator is in one state.</summary>
/// <param name="SourceStateName">The state of the holder's weapon layer.</param>
/// <param name="TargetStateName">The state to play on the model and the hand bones.</param>
/// <param name="ClipDuration">The length of the source state, in seconds at speed 1.</param>
public sealed record WeaponAnimationClip(string SourceStateName, string TargetStateName, float ClipDuration, float ClipSpeed = 1)
{
    public int SourceStateHash { get; } = Animator.Hash(SourceStateName);
    public int TargetStateHash { get; } = Animator.Hash(TargetStateName);
    public WeaponAnimationEvent[] Events { get; init; } = [];
    public WeaponAnimationSegment[] Segments { get; init; } = [];

    /// <summary>Whether the event lies in the stretch of the clip that a tick ending at this point has covered.</summary>
    public bool IsDue(WeaponAnimationEvent animationEvent, float normalizedTime, float deltaTime) =>
        animationEvent.NormalizedTime <= normalizedTime
        && animationEvent.NormalizedTime >= normalizedTime - deltaTime / (ClipDuration / ClipSpeed);
}

public readonly record struct WeaponAnimationEvent(float NormalizedTime, WeaponAnimationEventType EventType);

/// <summary>A stretch of a clip, in normalised time, that shows or hides a part of the model.</summary>
public readonly record struct WeaponAnimationSegment(
    float StartEventNT, float EndEventNT, WeaponMap.WeaponPart WeaponPart, WeaponAnimationSegment.SegmentActionType ActionType)
{
    public enum SegmentActionType { Enable, Disable }
}
