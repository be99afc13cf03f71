namespace Korvena.Tests;

/// <summary>Time that passes only when a test says so. Its timers fire once.</summary>
sealed class ManualClock : TimeProvider
{
    readonly List<Alarm> _alarms = [];

    // Starts at the real time, so that a server on the system clock, given the same files, sees tokens as fresh as this one does.
    readonly DateTimeOffset _start = DateTimeOffset.UtcNow;
    long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => _start.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(GetTimestamp() + dueTime.Ticks, () => callback(state));
        lock (_alarms) _alarms.Add(alarm);
        return alarm;
    }

    public void Advance(double seconds)
    {
        var now = Interlocked.Add(ref _ticks, TimeSpan.FromSeconds(seconds).Ticks);

        // Rung outside the lock: an alarm may take a lock of its own that another thread holds while it sets an alarm.
        Alarm[] alarms;
        lock (_alarms) alarms = [.. _alarms];
        foreach (var alarm in alarms) alarm.RingIfDue(now);
    }

    sealed class Alarm(long dueAt, Action ring) : ITimer
    {
        Action? _ring = ring;

        public void RingIfDue(long now)
        {
            if (now >= dueAt) Interlocked.Exchange(ref _ring, null)?.Invoke();
        }

        public bool Change(TimeSpan dueTime, TimeSpan period) => throw new NotSupportedException();

        public void Dispose() => _ring = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
