using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Korvena.Server;

/// <summary>One REST request, as its handler sees it.</summary>
sealed class ApiCall(HttpContext context, byte[] body, Accounts accounts)
{
    /// <summary>The signed-in player. Reading it refuses a call without a valid token.</summary>
    public Account Caller => field ??= accounts.Authenticate(context.Request.Headers.Authorization.ToString());

    public string RemoteAddress => context.Connection.RemoteIpAddress?.ToString() ?? "";

    public string Id => Route("id");

    /// <summary>For a route that any signed-in player may call, whoever they are.</summary>
    public ApiCall SignedIn()
    {
        _ = Caller;
        return this;
    }

    public string Route(string name) => (string)context.Request.RouteValues[name]!;

    public string Query(string name) => context.Request.Query[name].ToString().Trim();

    public T Body<T>()
    {
        try
        {
            return Wire.Read<T>(body);
        }
        catch (JsonException)
        {
            throw Refusal.Unreadable();
        }
    }
}
