/*
 * Works in two directions over one SyncEventsHandler. On the driving side, Evaluate switches model
 * parts, sounds the clip events that are due and buffers them until GetBufferedEvents takes them.
 * On the receiving side, SetEvents queues what a snapshot brought and EvaluateEvents sounds it
 * through OnSyncEventCall once the clock passes its time.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Sounds the events of a weapon's clips and keeps them for the snapshot; on a remote copy, sounds those received.</summary>
public sealed class WeaponAnimationEventController : Inventory.Controller
{
    readonly SyncEventsHandler<AnimationSyncEvent> _eventsHandler = new()
    {
        MaxBufferLength = WeaponAnimationController.MaxEventBufferLength,
    };

    WeaponSoundController _soundController = null!;

    public override void PreInitialize(WeaponDefinition weapon)
    {
        base.PreInitialize(weapon);
        _soundController = this.GetRequireComponent<WeaponSoundController>();
        _eventsHandler.OnInvokeEvent = OnSyncEventCall;
    }

    public void Evaluate(WeaponAnimationClip clip, float normalizedTime, float deltaTime, float time)
    {
        foreach (var segment in clip.Segments)
        {
            // Both ends belong to the segment. Outside it the part keeps its last state, and where
            // segments overlap the later one in the array wins.
            if (normalizedTime < segment.StartEventNT || normalizedTime > segment.EndEventNT) continue;
            WeaponMap.GetWeaponPart(segment.WeaponPart)?.SetActive(
                segment.ActionType == WeaponAnimationSegment.SegmentActionType.Enable);
        }

        foreach (var moment in clip.Events)
        {
            // In a 2 second clip at speed 1, a 0.1 second tick ending at 0.5 covers 0.45 to 0.5.
            if (!clip.IsDue(moment, normalizedTime, deltaTime)) continue;
            CallEvent(moment.EventType);
            _eventsHandler.AddEvent(
                new SyncEvent<AnimationSyncEvent> { No = (byte)moment.EventType, Time = time, Parameters = new() });
        }
    }

    public void CallEvent(WeaponAnimationEventType eventType) => PlaySoundClip(eventType);
    public void PlaySoundClip(WeaponAnimationEventType eventType) => _soundController.PlayAnimationEventSound(eventType);
    public void OnSyncEventCall(SyncEvent<AnimationSyncEvent> received) => PlaySoundClip((WeaponAnimationEventType)received.No);

    /// <summary>The events since the last call.</summary>
    public SyncEvent<AnimationSyncEvent>[] GetBufferedEvents()
    {
        // GetBuffer returns the live list, so it must be copied before it is cleared.
        SyncEvent<AnimationSyncEvent>[] events = [.. _eventsHandler.GetBuffer()];
        _eventsHandler.ClearBuffer();
        return events;
    }

    public void SetEvents(SyncEvent<AnimationSyncEvent>[] events) => _eventsHandler.ExpandEventBuffer(events);

    public void EvaluateEvents(float time) => _eventsHandler.ProcessEventBuffer(time);

    /// <summary>
    /// The last received array is forgotten too, so the same array would be queued again.
    /// </summary>
    public void Reset() => _eventsHandler.Clear();
}
