/*
 * Adds an offset to the local counter to give the authority's time. The first Synchronize call
 * sets that offset at once and points Realtime.SharedClock here; later calls only move a target,
 * which each read of Now approaches in a bounded step. Reset drops the offset and gives the shared
 * clock back.
 */
namespace Quorlane.Brackmoor.Net;

/// <summary>The match's shared time in seconds. It follows the room authority's and never runs backwards.</summary>
public static class VeldrixMatchClock
{
    const double SlewRate = 0.25;
    const double MinSlewStep = 0.002;

    static double _offset;
    static double _targetOffset;
    static double _lastReadAt;
    static double _lastGameTime;

    public static bool IsSynchronized { get; private set; }

    public static double GameTime => IsSynchronized ? Now : Realtime.Time;

    /// <summary>Each reading also moves the clock a step closer to the authority's.</summary>
    public static double Now
    {
        get
        {
            var counter = Time.Clock.Seconds;
            if (!IsSynchronized) return counter;

            // Reads 0.1 s apart may shift the offset by 0.025 s; below 8 ms apart, the minimum of
            // 0.002 s applies.
            var maxStep = Math.Max(MinSlewStep, (counter - _lastReadAt) * SlewRate);
            _lastReadAt = counter;
            _offset += Math.Clamp(_targetOffset - _offset, -maxStep, maxStep);
            return _lastGameTime = Math.Max(_lastGameTime, counter + _offset);
        }
    }

    public static void Synchronize(double authorityTime)
    {
        if (authorityTime < 0 || !double.IsFinite(authorityTime)) return;

        var counter = Time.Clock.Seconds;
        if (IsSynchronized)
        {
            // A stamp behind the last time given out is raised to it, so the target never asks for
            // a step back.
            _targetOffset = Math.Max(authorityTime, _lastGameTime) - counter;
            return;
        }

        _offset = _targetOffset = authorityTime - counter;
        _lastGameTime = authorityTime;
        _lastReadAt = counter;
        IsSynchronized = true;
        Realtime.SharedClock = static () => Now;
    }

    public static void Reset()
    {
        _offset = _targetOffset = _lastReadAt = _lastGameTime = 0;
        IsSynchronized = false;
        Realtime.SharedClock = null;
    }
}
