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

    public static void Add(IServiceCollection services, SignInLimits limits) => services.AddRateLimiter(options =>
    {
        options.AddPolicy(Policy, context => RateLimitPartition.GetFixedWindowLimiter(
            context.Connection.RemoteIpAddress?.ToString() ?? "",
            _ => new FixedWindowRateLimiterOptions { PermitLimit = limits.PerAddress, Window = limits.Window, QueueLimit = 0 }));
        options.OnRejected = (rejection, _) => new(
            Refusal.TooMany("Слишком много попыток с этого адреса, подождите минуту.").WriteTo(rejection.HttpContext.Response));
    });
}
