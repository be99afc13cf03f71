using Microsoft.AspNetCore.Http;

namespace Korvena.Server;

/// <summary>
/// When a signed-in client last had an answer. A call with a token that the server took counts, and an open match
/// socket counts for as long as it stays open.
/// </summary>
sealed class ClientActivity(TimeProvider clock)
{
    readonly Lock _turn = new();
    long _lastUsed = clock.GetTimestamp();
    int _open;

    /// <summary>Zero while a signed-in call or socket is open.</summary>
    public TimeSpan IdleFor
    {
        get
        {
            lock (_turn) return _open > 0 ? TimeSpan.Zero : clock.GetElapsedTime(_lastUsed);
        }
    }

    public async Task Watch(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Headers.Authorization.Count == 0)
        {
            await next(context);
            return;
        }

        lock (_turn) _open++;
        try
        {
            await next(context);
        }
        finally
        {
            lock (_turn)
            {
                _open--;
                if (context.Response.StatusCode < StatusCodes.Status400BadRequest) _lastUsed = clock.GetTimestamp();
            }
        }
    }
}
