namespace Quorlane.Brackmoor.Weapons;

/// <summary>Buffers timed events for the next snapshot, and plays received ones as the local clock reaches them.</summary>
public sealed class SyncEventsHandler<T> where T : MessageBase, new()
{
    readonly List<SyncEvent<T>> _buffer = [];
    readonly List<SyncEvent<T>> _unhandledBuffer = [];
    SyncEvent<T>[]? _lastReceivedEvents;
    float _lastProcessTime;

    public int MaxBufferLength { get; set; } = 2;

    /// <summary>An event that is older than this when the clock passes it is never played.</summary>
    public float MaxSyncPlaybackDeltaTime { get; set; } = 0.1f;

    public Action<SyncEvent<T>>? OnInvokeEvent { get; set; }
    public bool IsBufferEmpty => _buffer.Count == 0;

    public IReadOnlyList<SyncEvent<T>> GetBuffer() => _buffer;

    public void ClearBuffer() => _buffer.Clear();

    public void AddEvent(SyncEvent<T> syncEvent)
    {
        _buffer.Add(syncEvent);
        DropOldest(_buffer);
    }

    public void ExpandEventBuffer(SyncEvent<T>[] events)
    {
        // One snapshot is applied on several frames.
        if (events == _lastReceivedEvents) return;

        _lastReceivedEvents = events;
        _unhandledBuffer.AddRange(events);
        DropOldest(_unhandledBuffer);
    }

    public void ProcessEventBuffer(float time)
    {
        ProcessEventBuffer(time, time - _lastProcessTime);
        _lastProcessTime = time;
    }

    public void ProcessEventBuffer(float time, float deltaTime)
    {
        var since = time - Math.Clamp(deltaTime, 0, MaxSyncPlaybackDeltaTime);
        for (var i = 0; i < _unhandledBuffer.Count; i++)
        {
            var received = _unhandledBuffer[i];
            if (received.Time <= since || received.Time > time) continue;

            _unhandledBuffer.RemoveAt(i--);
            OnInvokeEvent?.Invoke(received);
        }
    }

    public void Clear()
    {
        _buffer.Clear();
        _unhandledBuffer.Clear();
        _lastReceivedEvents = null;
        _lastProcessTime = 0;
    }

    void DropOldest(List<SyncEvent<T>> events) => events.RemoveRange(0, Math.Max(0, events.Count - MaxBufferLength));
}
