using System.Diagnostics;

namespace Korvena.Engine;

/// <summary>A monotonic time source.</summary>
public interface IClock
{
    double Seconds { get; }
}

public sealed class SystemClock : IClock
{
    readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class SteppedClock : IClock
{
    public double Seconds { get; set; }
}
