/*
 * Turns snapshots that arrive unevenly into smooth motion. AddSnapshot stores each one and notes
 * when it came; every frame Evaluate advances a local estimate of the sender's clock and Play
 * shows the moment InterpolationDelay before it. The derived class supplies the interpolator and
 * applies the blended result in SetSnapshot. Clear forgets both the buffer and the clock.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>How the playback clock follows the sender's: beyond the deviation it jumps, beyond the gap it is pulled.</summary>
public sealed record ObjectPlayerConfig(float timeMaxDeviation = 0.5f, float timeCorrectorGap = 0.06f, float timeCorrectorSpeed = 5);

/// <summary>Plays received snapshots a little behind the sender, so that there is nearly always a pair to blend.</summary>
public abstract class ObjectPlayer : Component
{
    public const int BufferLength = 100;
    public const float InterpolationDelay = 0.1f;

    /// <summary>
    /// Must stay in order of time, because FindFromSnapshot compares neighbours and treats the ends
    /// as oldest and newest.
    /// </summary>
    readonly List<ObjectSnapshot> _snapshotBuffer = [];
    readonly ObjectPlayerConfig _config = new();
    float _snapshotReceivedTime = -1, _receivedServerTime = -1, _clientTime = -1;

    public void AddSnapshot(ObjectSnapshot snapshot)
    {
        (_receivedServerTime, _snapshotReceivedTime) = (snapshot.time, Time.Now);
        _snapshotBuffer.Add(snapshot);
        if (_snapshotBuffer.Count > BufferLength) _snapshotBuffer.RemoveAt(0);
    }

    public void Clear()
    {
        _snapshotBuffer.Clear();
        _snapshotReceivedTime = _receivedServerTime = _clientTime = -1;
    }

    public void Evaluate()
    {
        UpdateClientTime();
        Play(_clientTime);
    }

    /// <returns>Whether there was anything to play.</returns>
    internal bool Play(float time)
    {
        var shown = time - InterpolationDelay;
        var index = FindFromSnapshot(shown);
        if (index < 0) return false;

        var from = _snapshotBuffer[index];
        var to = _snapshotBuffer[Math.Min(index + 1, _snapshotBuffer.Count - 1)];
        // With snapshots at 10.00 and 10.05 and a clock of 10.12, the moment shown is 10.02 and
        // the progress 0.4. Past the newest snapshot both ends are the same object; progress 1
        // then holds it still and avoids dividing by zero.
        SetSnapshot(GetInterpolator().Interpolate(from, to, from == to ? 1 : (shown - from.time) / (to.time - from.time)));
        return true;
    }

    protected abstract Interpolator GetInterpolator();

    protected abstract void SetSnapshot(ObjectSnapshot snapshot);

    protected override void OnFrame() => Evaluate();

    void UpdateClientTime()
    {
        var estimate = _receivedServerTime + Time.Now - _snapshotReceivedTime;
        _clientTime += Time.Delta;
        var gap = MathF.Abs(estimate - _clientTime);
        // With a gap of 0.1 and a frame of 0.016 s, the step is the smaller of 0.08 and 0.04,
        // which leaves 0.06. The clock is pulled only to the edge of the tolerated gap, so small
        // jitter does not disturb it.
        if (gap > _config.timeMaxDeviation) _clientTime = estimate;
        else if (gap > _config.timeCorrectorGap)
            _clientTime = Maths.MoveTowards(_clientTime, estimate,
                MathF.Min(_config.timeCorrectorSpeed * Time.Delta, gap - _config.timeCorrectorGap));
    }

    int FindFromSnapshot(float time)
    {
        if (_snapshotBuffer.Count == 0 || time < _snapshotBuffer[0].time) return -1;
        if (time > _snapshotBuffer[^1].time) return _snapshotBuffer.Count - 1;

        for (var i = 0; i < _snapshotBuffer.Count - 1; i++)
            if (_snapshotBuffer[i].time <= time && time < _snapshotBuffer[i + 1].time) return i;
        return -1;
    }
}
