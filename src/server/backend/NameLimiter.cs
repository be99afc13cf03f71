using System.Threading.RateLimiting;

namespace Korvena.Server;

/// <summary>Turns away attempts on one name beyond its limit, whichever addresses they come from.</summary>
sealed class NameLimiter(SignInLimits limits, string refusal) : IDisposable
{
    readonly PartitionedRateLimiter<string> _limiter = PartitionedRateLimiter.Create<string, string>(name =>
        RateLimitPartition.GetFixedWindowLimiter(name,
            _ => new FixedWindowRateLimiterOptions { PermitLimit = limits.PerName, Window = limits.Window, QueueLimit = 0 }));

    public void Attempt(string nameKey)
    {
        using var lease = _limiter.AttemptAcquire(nameKey);
        if (!lease.IsAcquired) throw Refusal.TooMany(refusal);
    }

    public void Dispose() => _limiter.Dispose();
}
