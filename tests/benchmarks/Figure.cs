using System.Diagnostics;

namespace Korvena.Benchmarks;

static class Figure
{
    public static void Print(string name, double value) => Console.WriteLine(value < 100 ? $"{name}: {value:F2}" : $"{name}: {value:F0}");

    /// <summary>The 99th percentile of how long a call takes, made again and again, a pause between, until told to stop.</summary>
    public static Task<double> P99Milliseconds(Func<Task> call, TimeSpan pause, CancellationToken stop) =>
        P99Milliseconds(() => Task.FromResult(call), pause, stop);

    /// <summary>The same, for a call that needs readying each time, which is not timed.</summary>
    public static async Task<double> P99Milliseconds(Func<Task<Func<Task>>> ready, TimeSpan pause, CancellationToken stop)
    {
        var delays = new List<double>();
        while (!stop.IsCancellationRequested)
        {
            var call = await ready();
            var started = Stopwatch.GetTimestamp();
            await call();
            delays.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            await Task.Delay(pause);
        }

        return delays.Percentile(99);
    }

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length * percent / 100];
    }
}
