using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;

namespace Korvena.Server;

/// <summary>Turns away the sign-ups and sign-ins of an address that has sent too many, before any of them reads its body.</summary>
static class AddressLimiter
{
    public const string Policy = "sign-in";

    // An address over its limit hears so a second late: a flood from it then costs the server next to nothing, and nobody who
    // is told to wait a minute misses the second.
    static readonly TimeSpan AnswerDelay = TimeSpan.FromSeconds(1);

    public static void Add(IServiceCollection services, SignInLimits limits) => services.AddRateLimiter(options =>
    {
        options.AddPolicy(Policy, context => RateLimitPartition.GetFixedWindowLimiter(
            ApiCall.Machine(context.Connection.RemoteIpAddress),
            _ => new FixedWindowRateLimiterOptions { PermitLimit = limits.PerAddress, Window = limits.Window, QueueLimit = 0 }));
        options.OnRejected = async (rejection, aborted) =>
        {
            await Task.Delay(AnswerDelay, aborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            var response = rejection.HttpContext.Response;
            if (rejection.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
                response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
            await Refusal.TooMany("Слишком много попыток с этого адреса, подождите минуту.").WriteTo(response);
        };
    });
}
