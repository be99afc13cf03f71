using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Korvena.Server;

/// <summary>
/// Hands the WebSocket handshake a <see cref="SharedTransport"/> over the upgraded connection, so that a match socket's
/// connection can write its messages to the same stream as the socket itself.
/// </summary>
sealed class SharedTransportUpgrade(IHttpUpgradeFeature upgrade) : IHttpUpgradeFeature
{
    public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

    /// <summary>The stream once the connection has been upgraded.</summary>
    public SharedTransport? Transport { get; private set; }

    public async Task<Stream> UpgradeAsync() => Transport = new SharedTransport(await upgrade.UpgradeAsync());

    /// <summary>Comes before the WebSocket handshake, which takes the upgrade it finds as the request arrives.</summary>
    public static Task Offer(HttpContext context, RequestDelegate next)
    {
        if (context.Features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true } upgrade)
            context.Features.Set<IHttpUpgradeFeature>(new SharedTransportUpgrade(upgrade));
        return next(context);
    }

    /// <summary>The transport of a socket that came through <see cref="Offer"/>.</summary>
    public static SharedTransport TransportOf(HttpContext context) =>
        (context.Features.Get<IHttpUpgradeFeature>() as SharedTransportUpgrade)?.Transport
        ?? throw new InvalidOperationException("The match socket was not upgraded through its shared transport.");
}
